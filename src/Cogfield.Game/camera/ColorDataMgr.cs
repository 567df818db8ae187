using System.Numerics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Camera;

/// <summary>The two highlight colours of the floor upgrade prompt: an upgrade is affordable, a prestige is ready.</summary>
public sealed class ColorDataMgr : Singleton<ColorDataMgr>
{
    public Vector4 TipUpColor { get; } = ToolMgr.HexToColor("#6CFFFA");

    public Vector4 TipPrestigeColor { get; } = ToolMgr.HexToColor("#FFD100");
}
