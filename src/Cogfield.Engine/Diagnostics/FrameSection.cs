namespace Cogfield.Engine.Diagnostics;

/// <summary>The parts of a frame that the frame timings measure; the scene's parts lie inside <see cref="Scene"/>.</summary>
public enum FrameSection
{
    /// <summary>Input, physics, component updates, tasks and tweens: everything before drawing.</summary>
    Update,

    /// <summary>The game's model tick, inside <see cref="Update"/>.</summary>
    Model,

    /// <summary>The 3D scene pass.</summary>
    Scene,

    /// <summary>The sun's shadow map, inside <see cref="Scene"/>.</summary>
    Shadow,

    /// <summary>Solid objects, inside <see cref="Scene"/>.</summary>
    Opaque,

    /// <summary>See-through objects, inside <see cref="Scene"/>.</summary>
    Transparent,

    /// <summary>Particles and trails, inside <see cref="Scene"/>.</summary>
    Effects,

    /// <summary>The UI pass.</summary>
    UI,

    /// <summary>Handing the finished frame to the window.</summary>
    Present,
}
