namespace Cogfield.Engine.UI;

/// <summary>Lines active children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}
