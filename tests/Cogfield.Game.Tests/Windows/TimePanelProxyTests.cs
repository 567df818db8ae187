/*
 * Checks the column of period timers: its height follows the number of running periods, and its
 * texts change once a second. The test builds the column itself from its template under the normal
 * canvas, so it also has to call Tick by hand and ClearData at the end. Periods are started and
 * stopped through FactoryMgr, and the column is expected to react at once, without a frame in
 * between.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class TimePanelProxyTests : IDisposable
{
    private readonly WindowsFixture _game = new();
    private readonly TimePanelProxy _column;

    public TimePanelProxyTests()
    {
        var parent = UIRootTwoD.Instance.normalCanvas!.Transform;
        _column = new TimePanelProxy(LocalAssetMgr.Instance.Load_UIPrefab(TimePanelProxy.Template, parent)!);
        _column.SetData();
    }

    public void Dispose()
    {
        // The column is cleared while the game still exists, before the fixture quits it.
        _column.ClearData();
        _game.Dispose();
    }

    private TimeProgressView View(TimeProgressKind kind) => _column.viewList.Find(v => v.FLyType == kind)!;

    private float Height => ((RectTransform)_column.ItemGO.Transform).SizeDelta.Y;

    [Fact]
    public void Starting_a_period_shows_its_timer_and_grows_the_column_and_stopping_both_shrinks_it_to_nothing()
    {
        Assert.Equal(0f, Height);
        FactoryMgr.Instance.OpenAutoCollect();
        Assert.True(View(TimeProgressKind.AutoCollect).ItemGO.ActiveSelf);
        // A running timer takes one cell plus one spacing, so two timers make exactly twice this
        // height.
        float cell = _column.gridLayout!.CellSize.Y + _column.gridLayout.Spacing.Y;
        Assert.Equal(cell, Height);

        FactoryMgr.Instance.OpenBoost();
        Assert.Equal(2 * cell, Height);

        FactoryMgr.Instance.StopAutoCollect();
        FactoryMgr.Instance.StopBoost();
        Assert.Equal(0f, Height);
        Assert.False(View(TimeProgressKind.Boost).ItemGO.ActiveSelf);
    }

    [Fact]
    public void The_timers_update_once_a_second_not_every_frame()
    {
        FactoryMgr.Instance.OpenBoost();
        var text = View(TimeProgressKind.Boost).txtTime!;
        string start = text.Value;
        Assert.Equal(ToolMgr.GetTimeDesc(FactoryMgr.Instance.GetBoostTime(), true), start);

        // 50 ticks of 1/60 come to about 0.83 seconds, still short of an update; the 20 that
        // follow bring the total to about 1.17 and cross the one-second mark once.
        for (int i = 0; i < 50; i++)
        {
            _game.Frames(1);
            _column.Tick(1f / 60f);
        }

        Assert.Equal(start, text.Value);
        for (int i = 0; i < 20; i++)
        {
            _game.Frames(1);
            _column.Tick(1f / 60f);
        }

        Assert.NotEqual(start, text.Value);
        Assert.Equal(ToolMgr.GetTimeDesc(FactoryMgr.Instance.GetBoostTime(), true), text.Value);
    }
}
