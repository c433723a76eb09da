using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Platform.Tween;
using Toddo.Scenes.Text;
using Toddo.Story;

namespace Toddo.Tests;

/// <summary>
/// Every static the game's scenes and the engine's hosts keep across scene loads, taken at once
/// and put back on dispose. Each test runs inside one (see <see cref="RestoreSharedStaticsAttribute"/>),
/// so a test that moves the menu to the night, picks a skin or swaps the sound output leaves the
/// next test the state it found.
/// </summary>
internal sealed class SharedStatics : IDisposable
{
    // The game's run-long state.
    private readonly bool moving = PlayerMovement.moving;
    private readonly int world = MenuButtonManager.World;
    private readonly bool shadowWorld = MenuButtonManager.ShadowWorld;
    private readonly int selectedSkin = SkinManager.selectedSkin;
    private readonly int starComplete = Solution.StarComplete;
    private readonly bool nightButtonShine = StarController.NightButtonShine;
    private readonly bool skinButtonShine = StarController.SkinButtonShine;
    private readonly (float, float, float) storySpeedUps =
        (IntroManager.SpeedWaitMultiplier, CutsceneManager.SpeedWaitMultiplier, OutroManager.SpeedWaitMultiplier);

    // What the hosts set on the engine.
    private readonly IAudioOutput output = AudioPlayback.Output;
    private readonly IFontMetrics fontMetrics = TextBox.FontMetrics;
    private readonly string screenshotDirectory = ScreenCapture.Directory;
    private readonly Action<string>? interruptWrite = Files.InterruptWrite;
    private readonly string? playerFolder = DataDirectory.PlayerFolder;
    private readonly Func<string, bool> playerKeys = Preferences.PlayerKeys;
    private readonly (float, float, float, float, float) glitch =
        (GlitchSettings.ScanLineJitter, GlitchSettings.VerticalJump, GlitchSettings.HorizontalShake, GlitchSettings.ColorDrift, GlitchSettings.DigitalIntensity);

    // The player's settings, the motion switch they set, and the language the texts were read in.
    private readonly (TextSpeed, bool, bool, bool, bool, string) settings =
        (GameSettings.TextSpeed, GameSettings.ReduceMotion, GameSettings.LargerText, GameSettings.ColourSafe, GameSettings.Fullscreen, GameSettings.Language);
    private readonly bool motionReduced = Motion.Reduced;
    private readonly string textLanguage = GameText.Language;

    public static SharedStatics Snapshot() => new();

    public void Dispose()
    {
        PlayerMovement.moving = moving;
        MenuButtonManager.World = world;
        MenuButtonManager.ShadowWorld = shadowWorld;
        SkinManager.selectedSkin = selectedSkin;
        Solution.StarComplete = starComplete;
        StarController.NightButtonShine = nightButtonShine;
        StarController.SkinButtonShine = skinButtonShine;
        (IntroManager.SpeedWaitMultiplier, CutsceneManager.SpeedWaitMultiplier, OutroManager.SpeedWaitMultiplier) = storySpeedUps;

        // Replacing the output disposes the one it replaces, so a silent one is put back fresh.
        if (!ReferenceEquals(AudioPlayback.Output, output))
        {
            AudioPlayback.Output = output is SilentAudioOutput ? new SilentAudioOutput() : output;
        }
        TextBox.FontMetrics = fontMetrics;
        ScreenCapture.Directory = screenshotDirectory;
        ScreenCapture.Clear();
        Files.InterruptWrite = interruptWrite;
        DataDirectory.PlayerFolder = playerFolder;
        Preferences.PlayerKeys = playerKeys;
        // Every test starts with everything saved: a problem one test set up ends with it.
        SaveHealth.Reset();
        Toddo.Scenes.Ui.SavingNotice.Reset();
        (GlitchSettings.ScanLineJitter, GlitchSettings.VerticalJump, GlitchSettings.HorizontalShake, GlitchSettings.ColorDrift, GlitchSettings.DigitalIntensity) = glitch;
        (GameSettings.TextSpeed, GameSettings.ReduceMotion, GameSettings.LargerText, GameSettings.ColourSafe, GameSettings.Fullscreen, GameSettings.Language) = settings;
        Motion.Reduced = motionReduced;
        if (GameText.Language != textLanguage)
        {
            GameText.Load(Toddo.Tests.Scenes.GameSceneRun.Content, textLanguage);
        }
    }
}
