namespace LuckyLap.Game.Ui;

// What the UI manager asks of particular panels, so it need not know their classes.

/// <summary>A game panel with a round in progress that a game switch must not interrupt (the card game).</summary>
public interface IRunningGamePanel
{
    bool IsRuning { get; }
}

/// <summary>The lucky wheel: shows the ticket count.</summary>
public interface IWheelTicketView
{
    void UpdateWheelTicketShow();
}

/// <summary>The slot machine: enables its spin button by the gold held.</summary>
public interface ISlotsSpinView
{
    void UpdateSpinButtonState(int gold);
}

/// <summary>The card game: enables its start button by the gold held.</summary>
public interface IPlayCardStartView
{
    void UpdateStartBtnState(int gold);
}
