namespace Yume.Game.State;

/// <summary>The stored texts of scenes, places and key-item levels, each map filled in ascending order.</summary>
public partial class SaveController
{
    public enum SceneNo
    {
        Scene01,
        Scene02,
        Scene03,
        Scene04,
        Scene05,
        Scene06,
        Scene07,
        Scene08,
        Scene09,
        SceneEnd01,
        SceneEnd02,
        SceneEnd03,
        SceneEnd04,
        SceneEnd05,
        SceneEnd06,
        None,
    }

    public enum PlaceNo
    {
        Place01,
        Place02,
        Place03,
        Place04,
        None,
    }

    public enum KeyItemStatus
    {
        Level_25,
        Level_50,
        Level_75,
        Level_100,
        None,
    }

    private static Dictionary<SceneNo, string> SceneTexts() => new()
    {
        [SceneNo.Scene01] = "stage01",
        [SceneNo.Scene02] = "stage02",
        [SceneNo.Scene03] = "stage03",
        [SceneNo.Scene04] = "stage04",
        [SceneNo.Scene05] = "stage05",
        [SceneNo.Scene06] = "stage06",
        [SceneNo.Scene07] = "stage07",
        [SceneNo.Scene08] = "stage08",
        [SceneNo.Scene09] = "stage09",
        // The store spells the endings with a capital E; the story loads them as "stage_end01" and so on.
        [SceneNo.SceneEnd01] = "stage_End01",
        [SceneNo.SceneEnd02] = "stage_End02",
        [SceneNo.SceneEnd03] = "stage_End03",
        [SceneNo.SceneEnd04] = "stage_End04",
        [SceneNo.SceneEnd05] = "stage_End05",
        [SceneNo.SceneEnd06] = "stage_End06",
        [SceneNo.None] = "None",
    };

    private static Dictionary<PlaceNo, string> PlaceTexts() => new()
    {
        [PlaceNo.Place01] = "Place01",
        [PlaceNo.Place02] = "Place02",
        [PlaceNo.Place03] = "Place03",
        [PlaceNo.Place04] = "Place04",
        [PlaceNo.None] = "None",
    };

    /// <summary>None has no text: it is what an absent or unknown level reads as.</summary>
    private static Dictionary<KeyItemStatus, string> KeyItemTexts() => new()
    {
        [KeyItemStatus.Level_25] = "Level_25",
        [KeyItemStatus.Level_50] = "Level_50",
        [KeyItemStatus.Level_75] = "Level_75",
        [KeyItemStatus.Level_100] = "Level_100",
    };
}
