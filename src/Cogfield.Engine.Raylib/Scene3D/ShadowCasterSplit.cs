using System.Numerics;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// Decides each frame which shadow casters the cached sun picture holds and which are drawn over a copy of it.
/// The picture is drawn again at once when one of its objects moved or went, or the area changed; objects that
/// came to rest are taken in at most every <see cref="RestRedrawFrames"/> frames and drawn as moving until then.
/// </summary>
internal sealed class ShadowCasterSplit(CasterStillness stillness)
{
    /// <summary>Frames between two redraws of the cached picture for objects that merely came to rest.</summary>
    public const int RestRedrawFrames = 20;

    private DrawItem[] _still = new DrawItem[256];
    private DrawItem[] _moving = new DrawItem[64];
    private int _generation;
    private int _members;
    private long _drawnAt;

    /// <summary>Every caster standing still within reach: what a redraw puts in the cached picture.</summary>
    public DrawItem[] Still => _still;

    public int StillCount { get; private set; }

    /// <summary>What to draw over the cached picture this frame.</summary>
    public DrawItem[] Moving => _moving;

    public int MovingCount { get; private set; }

    /// <summary>Sorts this frame's casters within <paramref name="reach"/> of the focus; true when the cached picture must be drawn again now.</summary>
    public bool Plan(DrawItem[] casters, int count, Vector3 focus, float reach, bool areaChanged, long frame)
    {
        int still = 0, moving = 0, newcomers = 0, membersSeen = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref casters[i];
            float dx = item.Centre.X - focus.X;
            float dz = item.Centre.Z - focus.Z;
            float limit = reach + item.Radius;
            if (dx * dx + dz * dz > limit * limit)
            {
                continue;
            }

            if (item.Still)
            {
                SceneDrawLists.Grow(ref _still, still + 1);
                _still[still++] = item;
                if (stillness.InPicture(item.Renderer, _generation))
                {
                    membersSeen++;
                    continue;
                }

                newcomers++;
            }

            SceneDrawLists.Grow(ref _moving, moving + 1);
            _moving[moving++] = item;
        }

        StillCount = still;
        MovingCount = moving;
        bool lost = membersSeen < _members;
        bool rested = newcomers > 0 && frame - _drawnAt >= RestRedrawFrames;
        if (!(areaChanged || lost || rested || _generation == 0))
        {
            return false;
        }

        _generation++;
        _members = still;
        _drawnAt = frame;
        for (int i = 0; i < still; i++)
        {
            stillness.MarkInPicture(_still[i].Renderer, _generation);
        }

        // The newcomers are in the picture now: only the moving ones stay in the frame's list.
        int kept = 0;
        for (int i = 0; i < moving; i++)
        {
            if (!_moving[i].Still)
            {
                _moving[kept++] = _moving[i];
            }
        }

        MovingCount = kept;
        return true;
    }
}
