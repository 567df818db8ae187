namespace Cogfield.Game.UI;

/// <summary>The layer a window lives in; higher layers draw above lower ones.</summary>
public enum WindowType
{
    Normal = 0,
    Modal = 1,
    Tips = 2,
    System = 3,
}
