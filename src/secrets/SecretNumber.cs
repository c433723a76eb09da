using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Particles;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Secrets;

/// <summary>
/// The number that divides by zero, hidden in the secret level. Reaching it beams the hero away,
/// shows the secret level's completion panel and unlocks the secret look (preference
/// "SecretSkin"); nothing else is saved. Once it has been won, the number and every glitch
/// trigger are gone when the level is entered again.
/// </summary>
internal partial class SecretNumber : Behaviour
{
    public SceneObject? LevelComplete;
    public SceneObject? LevelCompleteGlitch;
    public SceneObject? Level;
    public SceneObject? Toddo;
    public SceneObject? Pause;
    public SceneObject? PauseButton;
    public SceneObject? Particles;
    public AudioSource? ToddoTeleport;
    public bool PlayParticle = true;
    public SceneObject[] Buttons = [];

    /// <summary>The hero has reached the secret number: it ignores the pad and spins.</summary>
    public bool winning;

    public SceneObject? DivideZero;
    public SceneObject[] GlitchTriggers = [];

    /// <summary>The glitch the completion panel is shown with.</summary>
    public const float CompleteGlitch = 0.05f;

    protected override void OnFirstFrame()
    {
        if (Services.Preferences.GetInt(PreferenceKeys.SecretSkin) != 1)
        {
            return;
        }
        DivideZero?.SetActive(false);
        foreach (var trigger in GlitchTriggers)
        {
            trigger.SetActive(false);
        }
        Owner.SetActive(false);
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (winning || other.Owner.Name != HeroNames.ObjectName)
        {
            return;
        }
        winning = true;
        DivideZero?.SetActive(false);
        // Its first step runs at once: the controls go in this very step.
        StartRoutine(WinningTime());
    }

    public IEnumerator<Wait> WinningTime()
    {
        Services.Log.Info("Winning");
        GlitchSettings.Reset();
        if (Toddo?.GetComponent<BoxCollider>() is { } body)
        {
            body.Enabled = false;
        }
        var pause = Pause?.GetComponent<PauseScript>();
        if (pause is not null)
        {
            pause.SpaceBool = false;
        }
        SetPauseButton(false);
        SetButtons(false);
        ToddoTeleport?.Play();
        yield return Wait.Seconds(1f);

        var burst = Particles?.GetComponent<ParticleEmitter>();
        Particles?.Transform.SetParent(null, keepWorld: true);
        if (PlayParticle)
        {
            burst?.Play();
            PlayParticle = false;
        }
        Toddo?.SetActive(false);
        yield return Wait.Seconds(0.5f);

        if (pause is not null)
        {
            pause.Complete = true;
        }
        yield return Wait.Seconds(1f);

        Services.Preferences.SetInt(PreferenceKeys.SecretSkin, 1);
        Level?.SetActive(false);
        LevelComplete?.SetActive(true);
        LevelCompleteGlitch?.SetActive(true);
        burst?.Stop();
        SetButtons(true);
        SetPauseButton(true);
        PlayParticle = true;
        GlitchSettings.DigitalIntensity = CompleteGlitch;
        GlitchSettings.ScanLineJitter = CompleteGlitch;
        GlitchSettings.VerticalJump = CompleteGlitch;
        GlitchSettings.HorizontalShake = CompleteGlitch;
        GlitchSettings.ColorDrift = CompleteGlitch;
    }

    private void SetButtons(bool shown)
    {
        foreach (var button in Buttons)
        {
            button.SetActive(shown);
        }
    }

    private void SetPauseButton(bool interactable)
    {
        if (PauseButton?.GetComponent<Button>() is { } button)
        {
            button.Interactable = interactable;
        }
    }
}
