/*
 * Runs one helicopter visit as a small state machine around a pooled model. ReShow takes a model,
 * reads the hover and exit points from the controller and picks the first state: the approach when
 * the hover point is on or near the screen, otherwise the upload state with the helicopter already
 * in place. From then on Update only forwards to the current state, which can move the view and
 * switch it on through ChangeState. ClearView gives the model back and lowers InWork, which the
 * controller checks after each update to retire the view.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>One helicopter visit: fly in (when the hover point is in sight), lift the crates, fly out.</summary>
public sealed class HelicoptersView
{
    /// <summary>Units per second on the approach and the exit.</summary>
    public const float heliCopterSpeed = 15f;

    public const string TemplateFolder = "Helicopter";

    /// <summary>How far beyond the screen's side the approach starts, pixels.</summary>
    public const float EntryMargin = 200f;

    public FactoryView_2? factoryView2 { get; private set; }

    public HelicoptersViewCtr? HelicoptersViewCtr { get; private set; }

    public bool InWork { get; private set; }

    public SceneObject? model { get; private set; }

    public Transform? trans { get; private set; }

    public int BoxNum { get; private set; }

    public HelicoptersViewBaseState? viewState { get; private set; }

    public Transform? boxCollectOver { get; private set; }

    public Vector3 Center { get; private set; }

    public Vector3 EndPos { get; private set; }

    public Vector3 StartPos { get; private set; }

    public Vector3 StayDir { get; private set; } = Vector3.UnitX;

    public void ReShow(HelicoptersViewCtr controller, int boxNum, FactoryView_2 factoryView)
    {
        factoryView2 = factoryView;
        HelicoptersViewCtr = controller;
        BoxNum = boxNum;
        InWork = true;
        RandomHelicoterModel();
        boxCollectOver = trans?.Find("Root/BoxCollectpos");
        Center = controller.FlyStayCenterTR?.Position ?? Vector3.Zero;
        // Without an exit anchor the exit point falls back to the hover point, which itself falls
        // back to the world origin.
        EndPos = controller.OutPosTR?.Position ?? Center;
        var camera = Engine.Rendering.Camera.Main;
        var screen = camera?.WorldToScreenPoint(Center) ?? new Vector3(-1e6f, 0f, 0f);
        var size = Engine.Rendering.Camera.ScreenSize;
        if (camera != null && NeedShowHelicopterFlyInto(screen, size))
        {
            // The approach comes from the nearer side. On a screen 1000 wide, a hover point at X
            // 700 is past 500, so the start lies at X 1200 and the helicopter faces -X.
            bool fromRight = screen.X > size.X * 0.5f;
            StayDir = fromRight ? -Vector3.UnitX : Vector3.UnitX;
            float x = fromRight ? size.X + EntryMargin : -EntryMargin;
            // Projecting onto the plane at Center.Y puts the start at the same height as the hover
            // point.
            StartPos = GetInitPos(camera, new Vector2(x, size.Y * 0.5f), Center.Y);
            if (trans != null)
            {
                trans.Position = StartPos;
            }

            Face(StayDir);
            ChangeState(ViewDistributeMgr.Instance.FlyComePool.Get());
        }
        else
        {
            StayDir = -Vector3.UnitX;
            StartPos = Center;
            if (trans != null)
            {
                trans.Position = Center;
            }

            Face(StayDir);
            // Entering the state comes last because Enter runs at once and is handed this view,
            // whose positions and facing must already be set.
            ChangeState(ViewDistributeMgr.Instance.UploadPool.Get());
        }
    }

    /// <summary>Whether a screen point lies within the screen enlarged by a tenth on every side.</summary>
    public static bool NeedShowHelicopterFlyInto(Vector3 screen, Vector2 size) =>
        screen.X >= -0.1f * size.X && screen.X <= 1.1f * size.X && screen.Y >= -0.1f * size.Y && screen.Y <= 1.1f * size.Y;

    /// <summary>Where the camera's ray through a screen point meets the level plane at <paramref name="height"/>.</summary>
    public static Vector3 GetInitPos(Engine.Rendering.Camera camera, Vector2 screen, float height)
    {
        var ray = camera.ScreenPointToRay(screen);
        // A nearly level ray would make the division below blow up, so the ray's origin moved to
        // the wanted height stands in.
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return ray.Origin with { Y = height };
        }

        // With the origin at Y 20, a direction Y of -0.5 and height 5, t is -15 / -0.5 = 30.
        float t = (height - ray.Origin.Y) / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }

    public void Update(float deltaTime) => viewState?.Update(this, deltaTime);

    public void ChangeState(HelicoptersViewBaseState state)
    {
        // Stored before Enter, so a state that switches again from inside its Enter is not
        // overwritten afterwards.
        viewState = state;
        state.Enter(this);
    }

    public void MoveTo(Vector3 position, Vector3 heading)
    {
        if (trans == null)
        {
            return;
        }

        trans.Position = position;
        // Dropping Y keeps the turn level even when the heading climbs or sinks.
        Face(new Vector3(heading.X, 0f, heading.Z));
    }

    public void Face(Vector3 direction)
    {
        if (trans != null)
        {
            ToolMgr.SetTransRotate(trans, direction);
        }
    }

    /// <summary>The visit is over: the model goes back to its pool.</summary>
    public void ClearView()
    {
        if (model != null && !model.IsDestroyed)
        {
            // Scale is reset first, so the next user of the pooled model does not inherit it.
            model.Transform.LocalScale = Vector3.One;
            ObjectPool.Instance.Recycle(model, true);
        }

        model = null;
        trans = null;
        boxCollectOver = null;
        viewState = null;
        InWork = false;
    }

    private void RandomHelicoterModel()
    {
        if (model != null && !model.IsDestroyed)
        {
            ObjectPool.Instance.Recycle(model, true);
        }

        string name = ToolMgr.RangeTrueOrFalse() ? "Helicopters_1" : "Helicopters_2";
        model = ObjectPool.Instance.Get(TemplateFolder, name, ObjectPool.Instance.PoolTrans, true);
        trans = model?.Transform;
    }
}
