using Cogfield.Engine.Input;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.UI;

/// <summary>A save text file dropped on the window is offered for import, as the clipboard's text is.</summary>
public sealed class SaveDropTarget : Component
{
    private Action<IReadOnlyList<string>>? m_onDrop;

    protected override void OnEnable()
    {
        m_onDrop ??= OnDrop;
        FileDrops.Dropped += m_onDrop;
    }

    protected override void OnDisable()
    {
        if (m_onDrop != null)
        {
            FileDrops.Dropped -= m_onDrop;
        }
    }

    private static void OnDrop(IReadOnlyList<string> paths)
    {
        // Only one save can be loaded: the first file of the drop.
        if (SaveActions.Available)
        {
            SaveActions.ImportFile(paths[0]);
        }
    }
}
