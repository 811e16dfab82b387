/*
 * Plays Blue's last goti home through the match flow and follows what the win sets off. The label,
 * the turn order, the sound and the floor effects are checked at once; the swap of HUD for win
 * panel and the return to the menu are checked just before and just after 5 and 8 seconds from the
 * win.
 */
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Tests.Camera;

namespace Ludo.Game.Tests.Board;

public class WinSequenceTests
{
    [Fact]
    public void OfflineBlueWinLabelsLeavesTheTurnOrderCelebratesThenReturnsToTheMenu()
    {
        var match = Placement.Idle();
        var board = match.Board;
        // The scene may not wire the HUD yet; the sequence only needs objects to hide, show and label.
        board.hUD ??= match.World.CreateObject("TestHud");
        board.winPanel ??= HiddenObject(match.World.CreateObject("TestWinPanel"));
        board.winName ??= match.World.CreateObject("TestWinName").AddComponent<Label>();
        // Three goties are home on 57 and the last is one step short, so a 1 completes the win.
        for (var i = 0; i < 3; i++) match.Put("Blue", i, 57);
        match.Put("Blue", 3, 56);
        match.Flow.StartRoutine(match.Flow.diceStopped(1));
        Assert.True(match.RunUntil(() => match.Flow.gotiMode, 3));
        match.Flow.moveFromButtonClick(3, 1);

        Assert.True(match.RunUntil(() => board.WinnerColor == "Blue", 1));
        var wonAt = match.Now;
        Assert.Equal("BLUE (COMPUTER)", board.winName.Text);
        Assert.Equal(["Green", "Yellow", "Red"], match.Flow.connectedPlayers);
        Assert.Contains("win", match.BoardSounds);
        var floors = match.World.AllObjects().Where(o => o.Parent == null && o.Name == board.floorPF!.Name && o.ActiveSelf).ToList();
        // Zip stops at the shorter list, so the counts are compared first or a missing floor would
        // go unnoticed.
        Assert.Equal(board.fireBP.Count, floors.Count);
        foreach (var (fire, floor) in board.fireBP.Zip(floors)) Near.Equal(fire.Transform.Position, floor.Transform.Position);

        // Time already spent since the win is subtracted, so this stops at 4.9 seconds and the
        // next run of 0.2 crosses the mark to 5.1.
        match.Run(5 - (match.Now - wonAt) - 0.1);
        Assert.True(board.hUD.ActiveSelf);
        Assert.False(board.winPanel.ActiveSelf);
        match.Run(0.2);
        Assert.False(board.hUD.ActiveSelf);
        Assert.True(board.winPanel.ActiveSelf);

        match.Run(8 - (match.Now - wonAt) - 0.1);
        Assert.False(match.InMenu);
        match.Run(0.2);
        Assert.True(match.InMenu);
    }

    private static SceneObject HiddenObject(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
