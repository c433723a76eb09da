using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// The playing screen's canvas: the top bar with the term line and the running value, the pause
/// button, the eaten-tile counter and the stars still in reach (one fill and one picture per star).
/// </summary>
internal sealed record HudParts(
    Canvas Canvas,
    SceneObject PlayPanel,
    SceneObject Solution,
    SceneObject? ZeroRight,
    SceneObject EatenCounter,
    Button PauseButton,
    SceneObject Stars,
    IReadOnlyList<SceneObject> StarFills,
    IReadOnlyList<Image> StarImages);
