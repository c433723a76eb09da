using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Hero;

/// <summary>
/// Takes the hero off the screen and brings it back without switching its object off. Its collider
/// stays where it is, so the hero keeps its contacts: a switch or a tile under it does not feel it
/// leave and arrive again when the pause menu closes. While hidden it takes no step.
/// </summary>
internal static class HeroPresence
{
    public static void Hide(SceneObject? hero) => Set(hero, false);

    /// <summary>Shows the hero again (and activates it if something else switched it off).</summary>
    public static void Show(SceneObject? hero)
    {
        hero?.SetActive(true);
        Set(hero, true);
    }

    private static void Set(SceneObject? hero, bool shown)
    {
        if (hero is null)
        {
            return;
        }
        foreach (var picture in hero.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            picture.Enabled = shown;
        }
        if (hero.GetComponent<PlayerMovement>() is { } movement)
        {
            movement.Enabled = shown;
        }
    }
}
