namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>One layer of drawing inside a frame (the 3D scene, then the UI); passes draw in ascending order.</summary>
public interface IRenderPass
{
    /// <summary>Lower orders draw first.</summary>
    int Order { get; }

    void Draw();
}
