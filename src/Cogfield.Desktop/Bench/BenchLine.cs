/*
 * Carries the figures of one bench run between processes as a single line of JSON. From copies
 * them out of the frame monitor's summary, ToJson writes the line and Parse turns it back into a
 * record. The property names are spelled out in both ToJson and Parse, so a change to one must be
 * made in the other. Times and bytes are rounded to three decimals on writing, so a record read
 * back can differ slightly from the one written.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Cogfield.Engine.Raylib.Diagnostics;

namespace Cogfield.Desktop.Bench;

/// <summary>One run's result, as the JSON line a bench run prints and the suite reads back.</summary>
public sealed record BenchLine
{
    public required string Name { get; init; }

    public int Frames { get; init; }

    public double MedianMs { get; init; }

    public double P95Ms { get; init; }

    public int DrawCalls { get; init; }

    public long Triangles { get; init; }

    public long ShadowTriangles { get; init; }

    public int Visible { get; init; }

    public double BytesPerFrame { get; init; }

    /// <summary>Processor time of the whole process (every thread, the software rasteriser's too) per measured frame.</summary>
    public double CpuMs { get; init; }

    /// <summary>Milliseconds from the process start to the scene being ready (the main state; a bare window's first frame).</summary>
    public double StartupMs { get; init; }

    public string Window { get; init; } = "";

    /// <summary>
    /// CpuMs is not among the values copied here and stays 0 until the caller sets it in a with
    /// expression, as the probe does.
    /// </summary>
    public static BenchLine From(string name, FrameFigures f, double startupMs, string window) => new()
    {
        Name = name,
        Frames = f.Frames,
        MedianMs = f.MedianMs,
        P95Ms = f.P95Ms,
        DrawCalls = f.DrawCalls,
        Triangles = f.Triangles,
        ShadowTriangles = f.ShadowTriangles,
        Visible = f.Visible,
        BytesPerFrame = f.BytesPerFrame,
        StartupMs = startupMs,
        Window = window,
    };

    /// <summary>
    /// The figures must be finite, because the JSON writer throws on NaN and infinity. It does not
    /// indent by default, which keeps the result on one line.
    /// </summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The writer has a block of its own because disposing it flushes its buffer; the stream is
        // complete only after that.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("name", Name);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("medianMs", Round(MedianMs));
            json.WriteNumber("p95Ms", Round(P95Ms));
            json.WriteNumber("cpuMs", Round(CpuMs));
            json.WriteNumber("drawCalls", DrawCalls);
            json.WriteNumber("triangles", Triangles);
            json.WriteNumber("shadowTriangles", ShadowTriangles);
            json.WriteNumber("visible", Visible);
            json.WriteNumber("bytesPerFrame", Round(BytesPerFrame));
            json.WriteNumber("startupMs", Round(StartupMs));
            json.WriteString("window", Window);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads a line printed by <see cref="ToJson"/>; null when it is not one.</summary>
    public static BenchLine? Parse(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            // Tells a run's line from other JSON. The suite's ratio line, for example, has
            // medianMs but no name, and gives null.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("name", out var name) || !root.TryGetProperty("medianMs", out _))
            {
                return null;
            }

            return new BenchLine
            {
                Name = name.GetString() ?? "",
                Frames = root.GetProperty("frames").GetInt32(),
                MedianMs = root.GetProperty("medianMs").GetDouble(),
                P95Ms = root.GetProperty("p95Ms").GetDouble(),
                CpuMs = root.GetProperty("cpuMs").GetDouble(),
                DrawCalls = root.GetProperty("drawCalls").GetInt32(),
                Triangles = root.GetProperty("triangles").GetInt64(),
                ShadowTriangles = root.GetProperty("shadowTriangles").GetInt64(),
                Visible = root.GetProperty("visible").GetInt32(),
                BytesPerFrame = root.GetProperty("bytesPerFrame").GetDouble(),
                StartupMs = root.GetProperty("startupMs").GetDouble(),
                Window = root.GetProperty("window").GetString() ?? "",
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Reached when the text is not JSON, a property is missing, or a value has the wrong
            // kind or does not fit its type. Other exceptions go on to the caller.
            return null;
        }
    }

    /// <summary>
    /// A tie goes to the even digit, so 0.0625 becomes 0.062.
    /// </summary>
    internal static double Round(double value) => Math.Round(value, 3, MidpointRounding.ToEven);

    internal static string Number(double value) => Round(value).ToString("0.###", CultureInfo.InvariantCulture);
}
