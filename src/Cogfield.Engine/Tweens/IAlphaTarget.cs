namespace Cogfield.Engine.Tweens;

/// <summary>Something with an opacity (0 to 1) that fade tweens can drive, such as a canvas group.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
