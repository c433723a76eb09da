namespace Toddo.Scenes.Ui;

/// <summary>How long the saving notice has been up in this run; it lives on across scene loads (on the game).</summary>
internal sealed partial class SavingNotice
{
    /// <summary>The notice may show again (a test that raised a problem puts this back).</summary>
    public static void Reset() => GameContext.Current.SavingNoticeShownFor = 0f;
}
