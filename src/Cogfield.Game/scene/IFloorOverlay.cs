using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;

namespace Cogfield.Game.Scene;

/// <summary>The overlay a floor view drives over its floor (level, income, upgrade button), bound to the template's "productLineUI/Canvas".</summary>
public interface IFloorOverlay
{
    void Bind(SceneObject? node, BaseFloorView view);

    void SetData(BaseFloorInfo floor);

    void Refresh();

    void RefreshIncome();

    void Clear();
}
