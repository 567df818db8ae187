namespace Cogfield.Engine.Physics;

/// <summary>A component told when its object's collider starts, keeps and stops touching another solid collider.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    /// <summary>Every physics step while the contact lasts, the first one included.</summary>
    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}
