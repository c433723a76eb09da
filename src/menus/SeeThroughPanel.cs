using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Menus;

/// <summary>
/// Marks a panel that the in-level menus hide by making it see-through instead of deactivating it.
/// The level's play panel carries it: the goal and the term line inside it keep running while a
/// menu covers them, so a tile the hero lands on as the pause menu opens still counts.
/// </summary>
internal sealed class SeeThroughPanel : Component
{
    /// <summary>
    /// Shows or hides <paramref name="panel"/>: a see-through panel changes its opacity and stops
    /// taking the pointer while hidden; any other object is activated or deactivated.
    /// </summary>
    public static void SetShown(SceneObject? panel, bool shown)
    {
        if (panel is null)
        {
            return;
        }
        if (panel.GetComponent<SeeThroughPanel>() is null)
        {
            panel.SetActive(shown);
            return;
        }
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
        if (shown)
        {
            panel.SetActive(true);
        }
    }
}
