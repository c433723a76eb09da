using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Story;

/// <summary>What a story screen is made of: its group, the stage and the props space on it, the caption and the two buttons.</summary>
/// <param name="Root">The screen's group, shown while the screen is on.</param>
/// <param name="Stage">The 1600 × 900 picture area, in stage units; speech bubbles go here.</param>
/// <param name="Props">The centre of the stage in story units (32 × 18 across the stage); the props go here.</param>
/// <param name="Caption">The caption panel below the stage.</param>
/// <param name="CaptionText">The text box of the caption.</param>
/// <param name="NextButton">The next-screen button, hidden until the screen's last line is shown.</param>
/// <param name="SpeedUpButton">The speed-up button, shown until then.</param>
/// <param name="Layout">Places the parts on the window's shape.</param>
internal sealed record StoryScreen(
    SceneObject Root,
    SceneObject Stage,
    SceneObject Props,
    SceneObject Caption,
    TextBox CaptionText,
    SceneObject NextButton,
    SceneObject SpeedUpButton,
    StoryScreenLayout Layout);
