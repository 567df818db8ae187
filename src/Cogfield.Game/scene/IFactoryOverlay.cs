using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>The overlay a factory view drives over its factory (unlock count-downs and the like), bound to the template's "FactoryUI".</summary>
public interface IFactoryOverlay
{
    void Bind(SceneObject? node);

    void SetData(BaseFactoryView view);

    void RefreshUI();

    void RefreshUnlock();

    void Clear();
}
