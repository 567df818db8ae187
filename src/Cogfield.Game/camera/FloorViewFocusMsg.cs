using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Camera;

/// <summary>
/// The farm's floor panel turned to another floor: the transform of that floor's vehicle. Sent and read without
/// allocating.
/// </summary>
public static class FloorViewFocusMsg
{
    private static readonly MsgSender s_sender = new(SendType.FloorViewFocus, 1);

    public static void Send(Transform vehicle) => s_sender.Send(s_sender.Begin().SetObject(0, vehicle));

    public static Transform? Vehicle(object[] objs) => objs.Length > 0 ? objs[0] as Transform : null;
}
