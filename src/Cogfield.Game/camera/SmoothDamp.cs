using System.Numerics;

namespace Cogfield.Game.Camera;

/// <summary>
/// Critically damped easing toward a moving target (ease in and out, no overshoot), for the camera's position
/// and view size. The velocity is the caller's state, kept between frames.
/// </summary>
public static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        float omega = 2f / MathF.Max(1e-4f, smoothTime);
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * e;
        float output = target + (change + temp) * e;
        // Past the target: stop on it rather than swing back.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - current) / deltaTime;
        }

        return output;
    }

    /// <summary>The same easing for each coordinate on its own.</summary>
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var output = new Vector3(
            Step(current.X, target.X, ref vx, smoothTime, deltaTime),
            Step(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Step(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return output;
    }
}
