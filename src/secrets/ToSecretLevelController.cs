using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.Secrets;

/// <summary>
/// The hidden entry on a level's floor: when the hero steps onto it, the level's own loader fades
/// out and takes the hero to the secret level.
/// </summary>
internal class ToSecretLevelController : Behaviour
{
    /// <summary>The level's loader, which plays the fade and loads the scene.</summary>
    public LevelLoader? levelLoader;

    /// <summary>The secret level's scene.</summary>
    public string SecretLevel = "";

    // The hero walking off and back during the fade must not start a second load.
    private bool entered;

    protected override void OnTriggerEntry(Collider other)
    {
        if (entered || other.Owner.Name != HeroNames.ObjectName || levelLoader is null)
        {
            return;
        }
        entered = true;
        levelLoader.ActvateTransition();
        levelLoader.LoadScene = SecretLevel;
        levelLoader.OnLevelClick();
    }
}
