using System.Numerics;
using System.Runtime.CompilerServices;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// Places things on a crop field's track. The model's tracks only fix their shape and length, so each track
/// is laid around its own centre on the field's anchor: the farm's layout is the factory template's.
/// </summary>
public static class FieldTrack
{
    private const int CentreSamples = 32;

    // Weak keys: the registry makes new tracks when it is built again (tests), and the old ones may go.
    private static readonly ConditionalWeakTable<MoveHelp, StrongBox<Vector3>> s_centres = [];

    /// <summary>The track of floor slot <paramref name="floorIndex"/>, from the shared track registry.</summary>
    public static MoveHelp Line(int floorIndex) => LineMgr.Instance.GetLine(floorIndex);

    /// <summary>Where <paramref name="distance"/> along <paramref name="track"/> lies in the space of the field's anchor.</summary>
    public static (Vector3 Position, Vector3 Forward) Local(MoveHelp track, float distance)
    {
        var (position, forward) = track.Sample(distance);
        return (position - Centre(track), forward);
    }

    /// <summary>Puts <paramref name="target"/> on the track at <paramref name="distance"/>, facing the way of travel.</summary>
    public static void SetByDistance(Transform? target, MoveHelp track, Transform anchor, float distance)
    {
        if (target == null)
        {
            Log.Error("OpeTr == null");
            return;
        }

        var (local, forward) = Local(track, distance);
        target.Position = anchor.TransformPoint(local);
        ToolMgr.SetTransRotate(target, anchor.TransformDirection(forward));
    }

    /// <summary>The middle of the track's loop, measured once per track.</summary>
    public static Vector3 Centre(MoveHelp track)
    {
        if (!s_centres.TryGetValue(track, out var box))
        {
            var sum = Vector3.Zero;
            for (int i = 0; i < CentreSamples; i++)
            {
                sum += track.Sample(track.Lenght * i / CentreSamples).Position;
            }

            box = new StrongBox<Vector3>(sum / CentreSamples);
            s_centres.Add(track, box);
        }

        return box.Value;
    }
}
