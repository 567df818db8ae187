/*
 * SetData slips the one backdrop object in behind a window; ClearData hides it for reuse.
 */
using Cogfield.Engine.Scene;

namespace Cogfield.Game.UI;

/// <summary>A pooled darkening backdrop; it lies directly behind the window that holds it.</summary>
public sealed class MaskItemView(SceneObject itemGO)
{
    public SceneObject ItemGO { get; } = itemGO;

    public UIMaskState State { get; set; } = UIMaskState.None;

    public void SetData(Transform winTR)
    {
        ItemGO.Layer = winTR.SceneObject.Layer;
        ItemGO.Name = "Mask";
        ItemGO.Transform.SetParent(winTR.Parent, false);
        // Last first, so the mask's later move cannot shift the window's index: a window at 2
        // gives mask 2, window 3.
        ItemGO.Transform.SetAsLastSibling();
        int index = winTR.SiblingIndex;
        ItemGO.Transform.SetSiblingIndex(index);
        winTR.SetSiblingIndex(index + 1);
        State = UIMaskState.Use;
        ItemGO.SetActive(true);
    }

    /// <summary>
    /// Keeps the object under its current parent until the next SetData.
    /// </summary>
    public void ClearData()
    {
        State = UIMaskState.None;
        ItemGO.SetActive(false);
    }
}
