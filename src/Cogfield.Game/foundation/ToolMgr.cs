using System.Collections;
using System.Globalization;
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tasks;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>Shared helpers: the abbreviated amounts every label shows, the time texts and small pure functions.</summary>
public sealed class ToolMgr : Singleton<ToolMgr>
{
    private const double Thousand = 1000d;

    /// <summary>Room for any amount <see cref="ACNum"/> writes: every digit of the largest double and its unit.</summary>
    private const int MaxACNumLength = 400;

    /// <summary>Room for the longest "mm:ss": the minutes of the largest whole second count.</summary>
    private const int TimeDescLength = 16;
    private static bool s_warnedPositiveInfinity;
    private static bool s_warnedNegativeInfinity;
    private static bool s_warnedNaN;

    /// <summary>How amounts of a thousand and more are written: the player's setting, the letters until it is read.</summary>
    public static NumberStyle Style => SettingsMgr.HasInstance ? SettingsMgr.Instance.NumberStyle : NumberStyle.Letters;

    /// <summary>
    /// The amount in three significant digits and the unit of its magnitude from the units table:
    /// 1500 gives "1.5K", 1234567 gives "1.23M". Amounts below 10^<paramref name="unitCount"/> have no unit.
    /// In the scientific and engineering styles the unit is a power of ten instead (1.23e6).
    /// </summary>
    public static string ACNum(double num, bool getFloat = false, int unitCount = 3)
    {
        if (!double.IsFinite(num))
        {
            return NonFiniteText(num);
        }

        Span<char> buffer = stackalloc char[64];
        if (TryWriteACNum(num, buffer, out int written, getFloat, unitCount))
        {
            return new string(buffer[..written]);
        }

        // Only an amount of hundreds of digits below its unit limit is this long.
        var large = new char[MaxACNumLength];
        return TryWriteACNum(num, large, out written, getFloat, unitCount) ? new string(large, 0, written) : "";
    }

    /// <summary>
    /// Writes what <see cref="ACNum"/> returns into <paramref name="destination"/> without making a string, for labels
    /// refreshed often; false when it does not fit.
    /// </summary>
    public static bool TryWriteACNum(double num, Span<char> destination, out int written, bool getFloat = false, int unitCount = 3)
    {
        if (!double.IsFinite(num))
        {
            return TryCopy(NonFiniteText(num), destination, out written);
        }

        double limit = Math.Pow(10, unitCount);
        if (UsesPowerOfTen(num, limit))
        {
            return PowerOfTenText.TryWrite(num, Style == NumberStyle.Engineering, destination, out written);
        }

        if (num < limit)
        {
            return num.TryFormat(destination, out written, getFloat ? "#0.0" : "#0", CultureInfo.InvariantCulture);
        }

        int k = ScaleDown(ref num, limit);
        string format = "#0.00";
        if (num >= 100)
        {
            int d = (int)((num - Math.Truncate(num)) * 10);
            format = d > 0 ? "#0.0" : "#0";
        }

        if (!num.TryFormat(destination, out written, format, CultureInfo.InvariantCulture))
        {
            return false;
        }

        if (format != "#0")
        {
            written = TrimZeros(destination[..written]);
        }

        var unit = GetUnit(k);
        if (!unit.AsSpan().TryCopyTo(destination[written..]))
        {
            return false;
        }

        written += unit.Length;
        return true;
    }

    /// <summary>The scaled amount rounded to a whole number, followed by its unit.</summary>
    public static string ACNumToRound(double num, int unitCount = 3)
    {
        if (!double.IsFinite(num))
        {
            return NonFiniteText(num);
        }

        double limit = Math.Pow(10, unitCount);
        if (UsesPowerOfTen(num, limit))
        {
            return PowerOfTen(num);
        }

        if (num < limit)
        {
            return Format(num, "0");
        }

        int k = ScaleDown(ref num, limit);
        return Format(num, "0") + GetUnit(k);
    }

    /// <summary>Below 1000 the amount itself; above, the scaled amount truncated to a whole number, followed by its unit.</summary>
    public static string ACNum_2(double num)
    {
        if (!double.IsFinite(num))
        {
            return NonFiniteText(num);
        }

        if (UsesPowerOfTen(num, Thousand))
        {
            return PowerOfTen(num);
        }

        if (num < Thousand)
        {
            return Format(num, "#0");
        }

        int k = ScaleDown(ref num, Thousand);
        return Format(Math.Truncate(num), "#0") + GetUnit(k);
    }

    /// <summary>Only the unit text of the amount; "" for 1000 and below.</summary>
    public static string GetNumToUnit(double num)
    {
        if (!double.IsFinite(num))
        {
            NonFiniteText(num);
            return "";
        }

        int k = 0;
        while (num > Thousand)
        {
            num /= Thousand;
            k++;
        }

        return GetUnit(k);
    }

    /// <summary>
    /// The unit text of magnitude <paramref name="Units"/>, from units row <c>Units − 1</c> (row 0 is thousands);
    /// "" below 1 and beyond the last row. Nothing is logged: a label may ask every frame.
    /// </summary>
    public static string GetUnit(int Units)
    {
        if (Units < 1 || !RefUnits.cacheMap.TryGetValue(Units - 1, out var unit))
        {
            return "";
        }

        return unit.Part;
    }

    /// <summary>Minutes and seconds as "mm:ss"; minutes are never wrapped into hours (3725 s gives "62:05").</summary>
    public static string GetTimeDesc(float _second, bool containZero = false)
    {
        Span<char> buffer = stackalloc char[TimeDescLength];
        return TryWriteTimeDesc(_second, buffer, out int written, containZero) ? new string(buffer[..written]) : "";
    }

    /// <summary>Writes what <see cref="GetTimeDesc"/> returns into <paramref name="destination"/> without making a string; false when it does not fit.</summary>
    public static bool TryWriteTimeDesc(float second, Span<char> destination, out int written, bool containZero = false)
    {
        if (second == 0 && !containZero)
        {
            return TryCopy("--:--", destination, out written);
        }

        // Negative or unknown times show as zero rather than as "00:0-5".
        int s = float.IsNaN(second) || second <= 0 ? 0 : second >= int.MaxValue ? int.MaxValue : (int)second;
        written = 0;
        if (!(s / 60).TryFormat(destination, out int minutes, "00", CultureInfo.InvariantCulture) || destination.Length < minutes + 3)
        {
            return false;
        }

        destination[minutes] = ':';
        (s % 60).TryFormat(destination[(minutes + 1)..], out int seconds, "00", CultureInfo.InvariantCulture);
        written = minutes + 1 + seconds;
        return true;
    }

    /// <summary><paramref name="BaseValue"/> mod <paramref name="Group"/> with <paramref name="Group"/> in place of 0: 1..Group cyclically.</summary>
    public static int GetRemainder(int BaseValue, int Group)
    {
        int remainder = BaseValue % Group;
        return remainder == 0 ? Group : remainder;
    }

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/> − 1.</summary>
    public static int Range(int min, int max) => max <= min ? min : Platform.Random.Next(min, max);

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/> inclusive.</summary>
    public static int RangeWithMax(int min, int max) => max <= min ? min : Platform.Random.Next(min, max + 1);

    public static bool RangeTrueOrFalse() => Platform.Random.NextDouble() >= 0.5;

    /// <summary>Range of a two-element list's first and second element; 0 with a log line otherwise.</summary>
    public static int RandomRange(IReadOnlyList<int>? list)
    {
        if (list == null || list.Count != 2)
        {
            Log.Error("getrandom list is null");
            return 0;
        }

        return Range(list[0], list[1]);
    }

    public static long Lerp(long a, long b, float t)
    {
        if (t <= 0)
        {
            return a;
        }

        return t >= 1 ? b : a + (long)((b - a) * (double)t);
    }

    public static int Lerp(int a, int b, float t)
    {
        if (t <= 0)
        {
            return a;
        }

        return t >= 1 ? b : a + (int)((b - a) * (double)t);
    }

    /// <summary>The colour of an HTML colour text; transparent black with a log line when it is not one.</summary>
    public static Vector4 HexToColor(string hex)
    {
        if (HtmlColor.TryParse(hex, out var color))
        {
            return color;
        }

        Log.Error("Hex " + hex + " To Color Failed!");
        return Vector4.Zero;
    }

    /// <summary>Six upper-case hexadecimal digits (red, green, blue), without "#".</summary>
    public static string ColorToHex(Vector4 color) => HtmlColor.ToHex(color);

    /// <summary>Calls <paramref name="callBack"/> after <paramref name="delayTime"/> seconds of game time.</summary>
    public static TaskHandle DelayCallBack(Action callBack, float delayTime) =>
        CoDelegator.Coroutine(CallAfter(callBack, new WaitSeconds(delayTime)));

    /// <summary>Calls <paramref name="callBack"/> on the next frame.</summary>
    public static TaskHandle DelayCallBack(Action callBack) => CoDelegator.Coroutine(CallAfter(callBack, null));

    /// <summary>A turn of <paramref name="rotationSpeed"/> degrees per second over this frame, about a random axis.</summary>
    public static Quaternion GetRandomRoatation(float rotationSpeed)
    {
        var random = Platform.Random;
        var axis = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        axis = axis.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(axis);
        if (axis == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        float degrees = rotationSpeed * Time.DeltaTime;
        return Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
    }

    /// <summary>Three random angles in degrees, each in [0, 360].</summary>
    public static Vector3 GetRandomRotationEulerAngles()
    {
        var random = Platform.Random;
        return new Vector3(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f));
    }

    /// <summary>Sets the rotation that takes the forward axis onto <paramref name="dir"/> along the shortest arc.</summary>
    public static void SetTransRotate(Transform trans, Vector3 dir)
    {
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        trans.Rotation = FromToRotation(-Vector3.UnitZ, Vector3.Normalize(dir));
    }

    /// <summary>Whether a world point is in front of the camera and inside its view (viewport x and y within 0 to 1).</summary>
    public static bool IsInCameraView(Vector3 worldPosition, Engine.Rendering.Camera? camera) =>
        camera != null && camera.IsInView(worldPosition);

    /// <summary>The point projected onto the segment from <paramref name="start"/> to <paramref name="end"/>, clamped to its ends.</summary>
    public static Vector3 ProjectOnLine(Vector3 point, Vector3 start, Vector3 end)
    {
        var segment = end - start;
        float lengthSquared = segment.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return start;
        }

        float t = Math.Clamp(Vector3.Dot(point - start, segment) / lengthSquared, 0f, 1f);
        return start + segment * t;
    }

    /// <summary>Moves the object out of sight, to the pool's hidden position.</summary>
    public static void Hidden(SceneObject obj) => obj.Transform.Position = ObjectPool.HiddenPos;

    /// <summary>Lets the once-only warnings of non-finite amounts speak again (tests).</summary>
    public static void Clear()
    {
        s_warnedPositiveInfinity = false;
        s_warnedNegativeInfinity = false;
        s_warnedNaN = false;
    }

    private static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot < -0.999999f)
        {
            // Opposite directions: half a turn about any axis square to the first.
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, from);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    private static IEnumerator CallAfter(Action callBack, IWaitCondition? wait)
    {
        yield return wait;
        callBack();
    }

    // Divides by 1000 until the amount is below the limit; returns the number of divisions (the magnitude).
    private static int ScaleDown(ref double num, double limit)
    {
        int k = 0;
        do
        {
            num /= Thousand;
            k++;
        }
        while (num >= limit);
        return k;
    }

    private static string Format(double num, string format) => num.ToString(format, CultureInfo.InvariantCulture);

    // Below the limit every style writes the plain number; negative amounts take the style by their size.
    private static bool UsesPowerOfTen(double num, double limit) => Style != NumberStyle.Letters && Math.Abs(num) >= limit;

    private static string PowerOfTen(double num)
    {
        Span<char> buffer = stackalloc char[32];
        return PowerOfTenText.TryWrite(num, Style == NumberStyle.Engineering, buffer, out int written) ? new string(buffer[..written]) : "";
    }

    /// <summary>The length of the text without the zeros ending its decimals, nor a point left bare.</summary>
    private static int TrimZeros(ReadOnlySpan<char> text)
    {
        int end = text.Length;
        while (end > 1 && text[end - 1] == '0')
        {
            end--;
        }

        if (end > 1 && text[end - 1] == '.')
        {
            end--;
        }

        return end;
    }

    private static bool TryCopy(string text, Span<char> destination, out int written)
    {
        written = text.TryCopyTo(destination) ? text.Length : 0;
        return written == text.Length;
    }

    // Dividing infinity by 1000 never ends, so a non-finite amount is answered at once and reported once per kind.
    private static string NonFiniteText(double num)
    {
        if (double.IsNaN(num))
        {
            WarnOnce(ref s_warnedNaN, "ACNum of NaN, showing 0");
            return "0";
        }

        if (num > 0)
        {
            WarnOnce(ref s_warnedPositiveInfinity, "ACNum of +infinity, showing ∞");
            return "∞";
        }

        WarnOnce(ref s_warnedNegativeInfinity, "ACNum of -infinity, showing -∞");
        return "-∞";
    }

    private static void WarnOnce(ref bool warned, string message)
    {
        if (!warned)
        {
            warned = true;
            Log.Warning(message);
        }
    }
}
