namespace Cogfield.Desktop.Demos;

/// <summary>The second factory of the cycle: the first farm, looked down on by the free camera.</summary>
public sealed class FactoryDemo2 : FactoryDemo
{
    public override string Name => "factory2";

    protected override int FactoryID => 2;
}
