using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// The clip menu: replay buttons for cutscene one, cutscene two and the outro. The first time the
/// menu is shown it reads the saved results and opens each clip whose world's seventh day level
/// has been won; the locked look (not pressable, tinted) is the buttons' own as the menu builds them.
/// </summary>
internal class ClipButtonManager : Behaviour
{
    public string filename = FileHandler.SaveFileName;
    public List<PlayerData> datas = [];
    public Button? ClipOne;
    public Image? ClipOneImage;
    public Button? ClipTwo;
    public Image? ClipTwoImage;
    public Button? Outro;
    public Image? OutroImage;
    public bool Loaded;

    protected override void OnFirstFrame()
    {
        if (!FileHandler.Exists(filename) || Loaded)
        {
            return;
        }
        Loaded = true;
        datas = FileHandler.ReadFromJSON<PlayerData>(filename);
        foreach (var record in datas)
        {
            OpenIfWon(record, 1, ClipOne, ClipOneImage);
            OpenIfWon(record, 2, ClipTwo, ClipTwoImage);
            OpenIfWon(record, 3, Outro, OutroImage);
        }
    }

    private static void OpenIfWon(PlayerData record, int world, Button? button, Image? image)
    {
        if (record.world != world || !GameSize.IsLastLevel(record.level) || !record.complete || record.shadow)
        {
            return;
        }
        if (button is not null)
        {
            button.Interactable = true;
        }
        if (image is not null)
        {
            image.Color = Color.White;
        }
    }
}
