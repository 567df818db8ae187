using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Camera;

/// <summary>What a tap's ray met in the scene: nothing, or the object hit and where.</summary>
public readonly record struct ClickMesWithObj(bool isPointObj, SceneObject? HitObj, Vector3 HitPoint)
{
    public static readonly ClickMesWithObj None = new(false, null, Vector3.Zero);
}
