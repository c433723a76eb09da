using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Story;

/// <summary>
/// Places one story screen on any window shape: the stage (a 1600 × 900 picture area with the
/// props and speech bubbles) fits the room above the caption on a wide screen or across the top on
/// a tall one, and the caption with the screen's buttons goes below it. On a wide screen the
/// picture covers the screen; on a tall one it sits under the stage, so the props stand where the
/// picture means them to, framed by a dark backdrop.
/// </summary>
internal sealed class StoryScreenLayout : Behaviour
{
    public const float StageWidth = 1600f;
    public const float StageHeight = 900f;

    // Canvas units of the caption band on a wide screen, and of the caption on a tall one.
    private const float WideBand = 250f;
    private const float WideCaptionHeight = 200f;
    private const float TallCaptionHeight = 360f;
    private const float ButtonSize = 170f;
    private const float Gap = 24f;
    private const float TopRoom = 150f;

    public UiRect? Screen;
    public UiRect? Background;
    public UiRect? Backdrop;
    public Vector2 BackgroundSize = new(1280f, 720f);
    public UiRect? StageRect;
    public UiRect? Caption;
    public TextBox? CaptionText;

    /// <summary>The caption's own scale once popped in; its size and font are divided by it so it ends at the laid-out size.</summary>
    public float CaptionPop = 1f;

    public float CaptionFont = 46f;
    public UiRect? Buttons;

    protected override void OnCreate() => Place();

    protected override void OnFrame() => Place();

    private void Place()
    {
        if (Screen is null)
        {
            return;
        }
        var size = Screen.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var cover = MathF.Max(size.X / BackgroundSize.X, size.Y / BackgroundSize.Y);
        if (Backdrop is not null)
        {
            Set(Backdrop, size / 2f, BackgroundSize * cover);
        }
        var wide = size.X >= size.Y;
        float stageScale;
        Vector2 stageAt, captionAt, captionSize, buttonsAt;
        if (wide)
        {
            var room = size.Y - WideBand;
            stageScale = MathF.Min(size.X / StageWidth, room / StageHeight);
            stageAt = new Vector2(size.X / 2f, WideBand + (room / 2f));
            var width = MathF.Min(size.X - (3f * Gap) - ButtonSize, 1500f);
            var left = (size.X - (width + Gap + ButtonSize)) / 2f;
            captionSize = new Vector2(width, WideCaptionHeight);
            captionAt = new Vector2(left + (width / 2f), WideBand / 2f);
            buttonsAt = new Vector2(left + width + Gap + (ButtonSize / 2f), WideBand / 2f);
        }
        else
        {
            stageScale = size.X / StageWidth;
            var stageHeight = StageHeight * stageScale;
            var stack = stageHeight + Gap + TallCaptionHeight + Gap + ButtonSize;
            var top = size.Y - MathF.Max(TopRoom, (size.Y - stack) / 2f);
            stageAt = new Vector2(size.X / 2f, top - (stageHeight / 2f));
            captionSize = new Vector2(size.X - (2f * Gap), TallCaptionHeight);
            captionAt = new Vector2(size.X / 2f, top - stageHeight - Gap - (TallCaptionHeight / 2f));
            buttonsAt = new Vector2(size.X - Gap - (ButtonSize / 2f), captionAt.Y - (TallCaptionHeight / 2f) - Gap - (ButtonSize / 2f));
        }
        if (Background is not null)
        {
            if (wide)
            {
                Set(Background, size / 2f, BackgroundSize * cover);
            }
            else
            {
                Set(Background, stageAt, new Vector2(StageWidth, StageHeight) * stageScale);
            }
        }
        if (StageRect is not null)
        {
            Set(StageRect, stageAt, new Vector2(StageWidth, StageHeight));
            StageRect.Transform.LocalScale = new Vector3(stageScale, stageScale, 1f);
        }
        if (Caption is not null)
        {
            var pop = CaptionPop > 0f ? CaptionPop : 1f;
            Set(Caption, captionAt, captionSize / pop);
            if (CaptionText is not null)
            {
                CaptionText.FontSize = CaptionFont / pop;
            }
        }
        if (Buttons is not null)
        {
            Set(Buttons, buttonsAt, new Vector2(ButtonSize, ButtonSize));
        }
    }

    private static void Set(UiRect rect, Vector2 centre, Vector2 size)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        if (rect.AnchoredPosition != centre)
        {
            rect.AnchoredPosition = centre;
        }
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
    }
}
