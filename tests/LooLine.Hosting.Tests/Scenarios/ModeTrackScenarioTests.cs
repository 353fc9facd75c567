using System.Text;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests.Scenarios;

/// <summary>
/// The happy puzzles and the pet levels played from the home screen to the end of their tracks,
/// by clicking and drawing as a player would, in whole headless runs on a profile with both modes open.
/// </summary>
public sealed class ModeTrackScenarioTests : IDisposable
{
    private const int Puzzles = 12, PetLevels = 12;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public ModeTrackScenarioTests()
    {
        // Best level 20 opens every entry of the home screen.
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, "preferences.json"), """{"int": {"bestLevel": 20, "curLevel": 20}}""");
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void The_happy_puzzles_are_played_from_the_home_screen_to_the_end_of_their_track()
    {
        var steps = new StringBuilder(StartupSteps.PastLoading).Append(""", {"wait": 0.5}, {"click": "MainMenu/HappyMode"}, {"wait": 1.5}""");
        for (int n = 1; n <= Puzzles; n++)
        {
            // Lines to items nobody needs are erased; the walker is drawn again.
            if (n == 1) steps.Append(", ").Append(TrackSteps.Draws("Happy", n, "decoys")).Append(""", {"wait": 0.5}""");
            if (n == 2)
            {
                steps.Append(", ").Append(TrackSteps.Draws("Happy", n, "wrong"))
                    .Append(""", {"until": "lost", "timeout": 15}, {"click": "LoseUI/Replay", "timeout": 5}, {"wait": 0.5}""");
            }
            steps.Append(", ").Append(TrackSteps.Draws("Happy", n)).Append(""", {"until": "won", "timeout": 15}""");
            steps.Append(""", {"click": "VictoryUI/Next", "timeout": 5}""");
            // After every third puzzle a bonus puzzle is offered: taken once (the advert pays at once here), declined otherwise.
            if (n % 3 != 0) steps.Append(""", {"wait": 1.5}""");
            else if (n == 6)
            {
                steps.Append(""", {"click": "HappyModeBonusLvl/Play", "timeout": 5}, {"wait": 1.5}, """)
                    .Append(TrackSteps.Draws("HappyBonus", 1)).Append(""", {"until": "won", "timeout": 15}, {"click": "VictoryUI/Next", "timeout": 5}, {"wait": 1.5}""");
            }
            else steps.Append(""", {"click": "HappyModeBonusLvl/NoThanks", "timeout": 5}, {"wait": 1.5}""");
        }
        // With every regular puzzle solved the player is home, and the happy entry offers the drawing levels instead.
        steps.Append(""", {"until": "menu:MainMenu", "timeout": 3}, {"click": "MainMenu/HappyMode"}, {"until": "menu:TransitionModeMenu", "timeout": 3}""");

        var session = Play(steps.ToString(), "happy track");

        Assert.True(session.Scenario!.Status == ScenarioStatus.Passed, session.Scenario.Failure);
        Assert.Equal("DrawPee", session.Probe.Mode);
        Assert.Equal(ExitCodes.Ok, session.End());
        var saved = Saved<QeltData>(QeltData.Key);
        Assert.Equal((Puzzles, 1), (saved?.currentLevelId, saved?.currentBonusLevelId));
    }

    [Fact]
    public void The_pet_levels_are_played_from_the_home_screen_to_the_end_of_their_track()
    {
        var steps = new StringBuilder(StartupSteps.PastLoading).Append(""", {"wait": 0.5}, {"click": "MainMenu/PetMode"}, {"wait": 1.5}""");
        for (int n = 1; n <= PetLevels; n++)
        {
            // Every fifth pet load offers new pets: closed the first time, the first offer taken the second.
            if (n == 5) steps.Append(""", {"until": "menu:ChooseSkinPetModUI", "timeout": 3}, {"click": "ChooseSkinPetModUI/Close"}, {"wait": 0.5}""");
            if (n == 10) steps.Append(""", {"until": "menu:ChooseSkinPetModUI", "timeout": 3}, {"click": "ChooseSkinPetModUI/Offer0"}, {"wait": 1.5}""");
            if (n == 2)
            {
                steps.Append(", ").Append(TrackSteps.Draws("LevelPet", n, "wrong"))
                    .Append(""", {"until": "lost", "timeout": 15}, {"click": "LoseMenu/Replay", "timeout": 5}, {"wait": 1.5}""");
            }
            steps.Append(", ").Append(TrackSteps.Draws("LevelPet", n)).Append(""", {"until": "won", "timeout": 15}, {"until": "menu:WinMenu", "timeout": 5}""");
            // What a win brings on this profile: a new look every fifth win, the room offer once the coins allow.
            if (n % 5 == 0) steps.Append(""", {"until": "menu:TrySkinMenu", "timeout": 3}, {"click": "TrySkinMenu/LoseIt"}, {"wait": 0.5}""");
            if (n == 9) steps.Append(""", {"until": "menu:BuildShowMenu", "timeout": 3}, {"click": "BuildShowMenu/Close"}, {"wait": 0.5}""");
            steps.Append(""", {"click": "WinMenu/Next"}, {"wait": 1.5}""");
        }
        // The track is over: the way back to the drawing levels or home; there the pet entry leads nowhere.
        steps.Append(""", {"until": "menu:TransitionModeMenu", "timeout": 3}, {"click": "TransitionModeMenu/Home"}, {"until": "menu:MainMenu", "timeout": 3}""")
            .Append(""", {"click": "MainMenu/PetMode"}, {"wait": 1.5}, {"until": "menu:MainMenu", "timeout": 1}""");

        var session = Play(steps.ToString(), "pet track");

        Assert.True(session.Scenario!.Status == ScenarioStatus.Passed, session.Scenario.Failure);
        Assert.False(session.Probe.PetModeOn);
        Assert.Equal($"LevelPet/Level{PetLevels}", session.Probe.LevelPath);
        Assert.Equal(ExitCodes.Ok, session.End());
        var saved = Saved<PetModData>(PetModData.Key);
        Assert.Equal(PetLevels, saved?.currentLevelId);
        Assert.NotEqual(0, saved?.currentSkinId);
    }

    [Theory]
    [InlineData("HappyMode", "Happy/Level2")]
    [InlineData("PetMode", "LevelPet/Level2")]
    public void The_in_game_skip_replay_hint_and_back_work_in_both_modes(string entry, string skippedTo)
    {
        // Skip (the advert pays at once here), Replay, then Hint: the hint of the second level is up.
        var session = Play(StartupSteps.PastLoading + $$"""
            , {"wait": 0.5}, {"click": "MainMenu/{{entry}}"}, {"wait": 1.5}
            , {"click": "IngameMenu/Skip"}, {"wait": 1.5}, {"click": "IngameMenu/Replay"}, {"wait": 1.5}
            , {"click": "IngameMenu/Hint"}, {"wait": 0.5}
            """, entry);

        Assert.True(session.Scenario!.Status == ScenarioStatus.Passed, session.Scenario.Failure);
        Assert.Equal((skippedTo, LevelState.Drawing), (session.Probe.LevelPath, session.Probe.LevelState));
        using (session.Runtime.Enter())
        {
            var game = GameManager.Instance;
            var hint = entry == "PetMode" ? game.currentLevel?.hintObj : GamePlay.instance?.playingLevel?.hints[0].SceneObject.Parent;
            Assert.True(hint?.ActiveInHierarchy, "no hint shown");
        }
        session.End();

        // Back goes home; the entry comes back to the level skipped to.
        var again = Play(StartupSteps.PastLoading + $$"""
            , {"wait": 0.5}, {"click": "MainMenu/{{entry}}"}, {"wait": 1.5}
            , {"click": "IngameMenu/Back"}, {"until": "menu:MainMenu", "timeout": 3}, {"wait": 0.5}
            , {"click": "MainMenu/{{entry}}"}, {"wait": 1.5}
            """, entry + " again");

        Assert.True(again.Scenario!.Status == ScenarioStatus.Passed, again.Scenario.Failure);
        Assert.Equal(skippedTo, again.Probe.LevelPath);
        Assert.Equal(ExitCodes.Ok, again.End());
    }

    private GameSession Play(string steps, string name)
    {
        var scenario = Scenario.Parse("[" + steps + "]", name);
        var options = LaunchOptions.Parse(new[] { "--data-dir", _dataDir, "--seed", "1", "--capture" });
        var session = GameLaunch.Start(options, scenario);
        for (int i = 0; i < 60 * 600 && !session.IsOver; i++) session.Step(1f / 60f);
        return session;
    }

    // The record as the next start of the game reads it.
    private T? Saved<T>(string key) where T : SavedRecord, new()
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir });
        using (runtime.Enter()) return SaveLoadSystem.Load<T>(key, "");
    }
}
