using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Color = Toddo.Platform.Core.Color;

namespace Toddo.Menus;

/// <summary>
/// The skin menu's strip of cards. It snaps to the card nearest the centre mark, fades and shrinks
/// the others with their distance, and wraps round endlessly: a card that falls too far behind on
/// one side moves to the far end of the other. Next and back step one card; dragging stops the glide.
/// The centred card is the selected skin, and the select button works only while it is unlocked.
/// </summary>
internal class SkinScrollSnap : Behaviour
{
    /// <summary>Card spacing on the strip that <see cref="SkinMenuStart"/> assumes.</summary>
    public const int CardSpacing = 500;

    /// <summary>How far (in world units) a card may fall behind the centre before it wraps.</summary>
    public const float WrapDistance = 25f;

    public UiRect? panel;
    public SceneObject[] contents = [];
    public UiRect? center;
    public Image[] SkinImages = [];
    public Image[] TitleBackgrounds = [];
    public TextBox[] SkinText = [];
    public Color[] SkinColor = [];
    public Image[] NewLabel = [];
    public SceneObject[] SkinContainers = [];
    public Vector3 SkinImageSize;
    public float ScaleMultiplier;
    public bool next;
    public bool back;
    public bool backpressed;
    public bool nextpressed;
    public Button? Nextbutton;
    public Button? Backbutton;
    public Button? SelectButton;
    public float nextX;
    public float backX;
    public float currentX;
    public float[] distance = [];
    public float[] distReposition = [];
    public bool dragging;
    public int contentDistance;
    public int minContentNum;
    public int ContentNumber;
    public SkinManager? skinmanager;
    public int SelectedNumber;
    public Vector3 initialScale;

    /// <summary>World units per canvas unit: relates the wrap limit and the fade to the strip's geometry.</summary>
    public float WorldUnitsPerCanvasUnit = 1f;

    /// <summary>The smallest a card shrinks (and the faintest it fades) away from the centre.</summary>
    public float SmallestCard = 0.1f;

    public void NextButton() => next = nextpressed = true;

    public void BackButton() => back = backpressed = true;

    public void StartDrag() => dragging = true;

    public void EndDrag() => dragging = false;

    /// <summary>Centres the stored skin's card; run when the menu opens.</summary>
    public void SkinMenuStart()
    {
        SelectedNumber = Services.Preferences.GetInt(PreferenceKeys.SkinNumber);
        if (panel is not null)
        {
            panel.AnchoredPosition = new Vector2(SelectedNumber * -CardSpacing, panel.AnchoredPosition.Y);
        }
    }

    protected override void OnFirstFrame()
    {
        distance = new float[contents.Length];
        distReposition = new float[contents.Length];
        if (SkinImages.Length > 0)
        {
            initialScale = SkinImages[0].Transform.LocalScale;
        }
        if (contents.Length >= 2)
        {
            contentDistance = (int)MathF.Abs(contents[1].Transform.LocalPosition.X - contents[0].Transform.LocalPosition.X);
        }
        if (SkinColor.Length < contents.Length)
        {
            SkinColor = new Color[contents.Length];
        }
    }

    protected override void OnFrame()
    {
        if (panel is null || center is null || contents.Length == 0 || distance.Length != contents.Length)
        {
            return;
        }
        ContentNumber = minContentNum;
        var n = contents.Length;
        var centreX = WorldX(center);
        for (var i = 0; i < n; i++)
        {
            var card = contents[i].Transform;
            distReposition[i] = centreX - WorldX(contents[i]);
            distance[i] = MathF.Abs(distReposition[i]);
            if (distReposition[i] > WrapDistance)
            {
                MoveCard(card, contentDistance * n);
            }
            else if (distReposition[i] < -WrapDistance)
            {
                MoveCard(card, -(contentDistance * n));
            }
            Fade(i);
        }

        var m = distance.Min();
        for (var i = 0; i < n; i++)
        {
            if (distance[i] != m)
            {
                continue;
            }
            minContentNum = i;
            var open = IsUnlocked(contents[i]);
            SkinManager.selectedSkin = open ? i : 0;
            if (SelectButton is not null)
            {
                SelectButton.Interactable = open;
            }
            currentX = contents[i].Transform.LocalPosition.X;
            if (back && backpressed)
            {
                backpressed = false;
                backX = currentX - contentDistance;
            }
            if (next && nextpressed)
            {
                nextpressed = false;
                nextX = currentX + contentDistance;
            }
        }

        if (dragging)
        {
            return;
        }
        if (back)
        {
            Glide(-backX, 5f);
            if (backX == currentX)
            {
                back = false;
                backX = 0f;
            }
        }
        else if (next)
        {
            Glide(-nextX, 5f);
            if (currentX == nextX)
            {
                next = false;
                nextX = 0f;
            }
        }
        else
        {
            Glide(-contents[minContentNum].Transform.LocalPosition.X, 10f);
        }
    }

    /// <summary>Whether the card's skin may be chosen: a star-unlocked card or the secret one.</summary>
    internal static bool IsUnlocked(SceneObject card) =>
        card.GetComponent<SkinController>()?.unlocked ?? card.GetComponent<SecretSkin>()?.unlocked ?? false;

    private float WorldX(SceneObject obj) => obj.GetComponent<UiRect>() is { } rect ? WorldX(rect) : obj.Transform.Position.X;

    private float WorldX(UiRect rect) => rect.CanvasPosition.X * WorldUnitsPerCanvasUnit;

    private static void MoveCard(Transform card, int by)
    {
        var p = card.LocalPosition;
        card.LocalPosition = new Vector3(p.X + by, p.Y, p.Z);
    }

    // Shrinks and fades card i by its distance: full size on the centre, down to the smallest card far away.
    private void Fade(int i)
    {
        if (i >= SkinContainers.Length)
        {
            return;
        }
        var container = SkinContainers[i].Transform;
        if (container.LocalScale.X < 0.01f)
        {
            return;
        }
        var t = Math.Clamp(1f / distance[i], SmallestCard, 1f);
        SkinImageSize = new Vector3(t, t, 1f);
        container.LocalScale = SkinImageSize;
        if (i < SkinImages.Length)
        {
            SkinColor[i] = SkinImages[i].Color.WithAlpha(t);
            SkinImages[i].Color = SkinColor[i];
        }
        if (i < TitleBackgrounds.Length)
        {
            SkinColor[i] = TitleBackgrounds[i].Color.WithAlpha(t);
            TitleBackgrounds[i].Color = SkinColor[i];
        }
        if (i < SkinText.Length)
        {
            SkinColor[i] = SkinText[i].Color.WithAlpha(t);
            SkinText[i].Color = SkinColor[i];
        }
        if (i < NewLabel.Length)
        {
            SkinColor[i] = NewLabel[i].Color.WithAlpha(t);
            NewLabel[i].Color = SkinColor[i];
        }
    }

    private void Glide(float targetX, float speed)
    {
        var k = Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
        var x = panel!.AnchoredPosition.X;
        panel.AnchoredPosition = new Vector2(x + ((targetX - x) * k), panel.AnchoredPosition.Y);
    }
}
