namespace Cogfield.Game.Economy;

/// <summary>The three windows the economy opens itself.</summary>
public interface IEconomyWindows
{
    /// <summary>Covers the screen, runs <paramref name="whileCovered"/>, then uncovers it.</summary>
    void OpenBlack(Action whileCovered);

    /// <summary>Shows the offline reward of a long absence; the offer pays through its own ways out.</summary>
    void OpenOffline(OfflineRewardOffer offer);

    /// <summary>Announces the new start after a world reset; its button calls <see cref="ResetWorldMgr.ConfirmNewGame"/>.</summary>
    void OpenAgainGame();
}
