using Cogfield.Engine.Scene;

namespace Cogfield.Game.Foundation;

/// <summary>
/// A tap on the farm hit a scene object: the object. Sent and read without allocating.
/// </summary>
public static class ClickObjMsg
{
    private static readonly MsgSender s_sender = new(SendType.ClickObj, 1);

    public static void Send(SceneObject hit) => s_sender.Send(s_sender.Begin().SetObject(0, hit));

    public static SceneObject? Hit(object[] objs) => objs.Length > 0 ? objs[0] as SceneObject : null;
}
