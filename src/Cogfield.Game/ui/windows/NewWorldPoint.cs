using Cogfield.Engine.Scene;

namespace Cogfield.Game.UI.Windows;

/// <summary>One factory of the new-world gate: its picture, and a tick once the factory is complete.</summary>
public sealed class NewWorldPoint(SceneObject itemGO)
{
    public readonly SceneObject ItemGO = itemGO;
    public readonly SceneObject? imgYes = ViewBind.Child(itemGO, "yes");
    public readonly Engine.UI.Image? imgIcon = ViewBind.Get<Engine.UI.Image>(itemGO, "icon");
}
