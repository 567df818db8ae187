namespace Cogfield.Engine.UI;

/// <summary>Stacks active children from the top down.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}
