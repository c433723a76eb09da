using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Secret;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;
using Toddo.Secrets;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    // A small key in the top left corner of the start menu opens the code field under it; the
    // other corners belong to the settings, the reset and the version.
    private void BuildCodeField(SceneObject startMenu)
    {
        SceneObject? panel = null;
        UiKit.IconButton(startMenu, "CodeButton", "ui/icon_key", UiKit.TopLeft, new Vector2(24f, -24f), 96f, () => panel!.SetActive(!panel.ActiveSelf));
        panel = UiKit.Panel(startMenu, "CodePanel", UiKit.TopLeft, new Vector2(24f, -136f), new Vector2(540f, 140f));
        var fieldBack = UiKit.Picture(panel, "CodeFieldBack", "ui/button", UiKit.Left, new Vector2(20f, 0f), new Vector2(340f, 96f));
        fieldBack.PreserveAspect = false;
        fieldBack.RaycastTarget = true;
        var field = fieldBack.Owner.AddComponent<InputField>();
        field.CharacterLimit = 24;
        // However long the typing, it stays inside the field, clear of its outline.
        var view = UiKit.Group(fieldBack.Owner, "CodeView", UiKit.Centre, Vector2.Zero, new Vector2(310f, 80f));
        view.AddComponent<RectMask>();
        field.TextComponent = UiKit.Label(view, "CodeText", "", UiKit.Centre, Vector2.Zero, new Vector2(310f, 80f), 40f, fit: false);
        field.Placeholder = UiKit.Label(view, "CodePlaceholder", GameText.Get("code.placeholder"), UiKit.Centre, Vector2.Zero, new Vector2(310f, 80f), 34f, color: Palette.InkSoft);
        field.TextComponent.WordWrap = false;
        field.Placeholder.WordWrap = false;

        var cheat = panel.AddComponent<CheatCode>();
        (cheat.codeOne, cheat.codeTwo, cheat.codeThree) = CheatCodeFile.Load(GameScenes.ContentDirectory);
        cheat.code = field;
        cheat.WrongText = GameText.Get("code.wrong");
        // A wrong code is told on a tag under the field, shown once one was tried.
        var wrong = UiKit.Panel(panel, "CodeWrong", UiKit.Bottom, new Vector2(0f, -84f), new Vector2(540f, 76f));
        cheat.WrongNote = UiKit.StretchLabel(wrong, "CodeWrongText", "", new Vector2(0.04f, 0f), new Vector2(0.96f, 1f), 32f, color: Palette.Berry);
        wrong.SetActive(false);
        field.OnSubmit.AddListener(_ => cheat.CheckCheatCode());
        UiKit.TextButton(panel, "CodeOkButton", GameText.Get("code.ok"), UiKit.Right, new Vector2(-20f, 0f), new Vector2(140f, 96f), primary: true, cheat.CheckCheatCode);
        panel.SetActive(false);
    }
}
