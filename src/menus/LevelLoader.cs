using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Menus;

/// <summary>
/// The scene loader used from levels and maps: plays a covering fade, waits, and loads the scene
/// named in <see cref="LoadScene"/>. Callers set the name (and activate the loader) first.
/// </summary>
internal class LevelLoader : Behaviour
{
    /// <summary>The fade fired with "start" before loading; other behaviours may swap it (the night fade, for one).</summary>
    public ISceneFade? transition;

    /// <summary>Seconds between the fade's start and the load.</summary>
    public float transitionTime = 1f;

    /// <summary>The scene to load; empty means nothing is loaded.</summary>
    public string LoadScene = "";

    public void OnLevelClick()
    {
        Services.Log.Info("Load level");
        if (Owner.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = true;
        }
        StartRoutine(LoadLevel());
    }

    public void ActvateTransition() => Owner.SetActive(true);

    public void DeactvateTransition() => Owner.SetActive(false);

    private IEnumerator<Wait> LoadLevel()
    {
        transition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(transitionTime);
        if (LoadScene.Length == 0)
        {
            yield break;
        }
        if (SceneManager.Exists(LoadScene))
        {
            SceneManager.Load(LoadScene);
        }
        else
        {
            // A scene that is not there must not leave the player under the cover.
            Services.Log.Error($"There is no scene '{LoadScene}' to load; the cover opens again.");
            transition?.SetTrigger(FadeAnimator.EndTrigger);
        }
    }
}
