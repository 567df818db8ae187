namespace Cogfield.Engine.Hosting;

/// <summary>The steps of one frame, in the order the host runs them.</summary>
public enum FramePhase
{
    /// <summary>Input is read and turned into pointer and key events; the UI gets them first.</summary>
    Input,

    /// <summary>Fixed physics steps catch up with the frame time.</summary>
    Physics,

    /// <summary>Systems updated after the components' own updates.</summary>
    Update,

    /// <summary>After tasks resumed: tweens and other late work.</summary>
    Late,

    /// <summary>Drawing: the 3D scene, then the UI.</summary>
    Render,

    /// <summary>End of the frame, after the preferences store flushed.</summary>
    End,
}
