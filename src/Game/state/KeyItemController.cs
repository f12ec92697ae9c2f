using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Game.State;

/// <summary>The three key items on screen, each drawn from its stored level: when the scene starts and when an event asks.</summary>
public sealed class KeyItemController : Behaviour
{
    private UiImage? KeyItem1;
    private UiImage? KeyItem2;
    private UiImage? KeyItem3;
    private string KeyItem1_Level_25 = "";
    private string KeyItem1_Level_50 = "";
    private string KeyItem1_Level_75 = "";
    private string KeyItem1_Level_100 = "";
    private string KeyItem2_Level_25 = "";
    private string KeyItem2_Level_50 = "";
    private string KeyItem2_Level_75 = "";
    private string KeyItem2_Level_100 = "";
    private string KeyItem3_Level_25 = "";
    private string KeyItem3_Level_50 = "";
    private string KeyItem3_Level_75 = "";
    private string KeyItem3_Level_100 = "";
    private SaveController? saveContoroller;

    protected override void OnStart()
    {
        saveContoroller = new SaveController(Runtime.Settings);
        Update_KeyItem1();
        Update_KeyItem2();
        Update_KeyItem3();
    }

    public void Update_KeyItem1() =>
        Draw(KeyItem1, Store.get_KeyItem1Status(), KeyItem1_Level_25, KeyItem1_Level_50, KeyItem1_Level_75, KeyItem1_Level_100);

    public void Update_KeyItem2() =>
        Draw(KeyItem2, Store.get_KeyItem2Status(), KeyItem2_Level_25, KeyItem2_Level_50, KeyItem2_Level_75, KeyItem2_Level_100);

    public void Update_KeyItem3() =>
        Draw(KeyItem3, Store.get_KeyItem3Status(), KeyItem3_Level_25, KeyItem3_Level_50, KeyItem3_Level_75, KeyItem3_Level_100);

    // An event may ask for a redraw before this display's own scene start has run.
    private SaveController Store => saveContoroller ??= new SaveController(Runtime.Settings);

    /// <summary>An item not yet advanced (nothing stored) shows its first picture.</summary>
    private void Draw(UiImage? image, SaveController.KeyItemStatus level, string level25, string level50, string level75, string level100)
    {
        if (image is null)
        {
            return;
        }
        string texture = level switch
        {
            SaveController.KeyItemStatus.Level_50 => level50,
            SaveController.KeyItemStatus.Level_75 => level75,
            SaveController.KeyItemStatus.Level_100 => level100,
            _ => level25,
        };
        image.Sprite = HudSprite.Whole(Runtime, texture);
    }
}
