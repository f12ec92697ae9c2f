/*
 * Runs the title menu as a hub between buttons, stored flags and step lists. OnStart reads the
 * flags, links the buttons to this controller and queues the opening reveal. From then on each
 * button's OnClick calls back into one of the OnClick_ methods here. Those either show or hide a
 * panel at once, or hand setEventList a fade-out script whose last step loads the next scene. The
 * completion flag of the first start decides both whether Continue can be pressed and whether
 * Start asks before wiping progress.
 */
using Yume.Engine.Audio;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;
using Yume.Game.Scenes.Endings;

namespace Yume.Game.Scenes.Title;

/// <summary>
/// The title: fades in, reveals the two title images, then answers the menu. A new game clears the stored
/// progress (the endings seen and the hit points stay); the gallery replays a seen ending with the replay
/// mark set, which the next return to the title removes again.
/// </summary>
public sealed class EventController00 : EventController
{
    /// <summary>
    /// Nothing in this class assigns these references, so each use tolerates null: a missing
    /// button, panel or sound is skipped and the rest of the menu still works.
    /// </summary>
    private SceneObject? messagebox;
    private SceneObject? creditView;
    private SceneObject? galleryView;
    private SceneObject? charityView;
    private StartButton? startButton;
    private ContinueButton? continueButton;
    private GalleryButton? galleryButton;
    private CharityButton? charityButton;
    private PayButton? pay150Button;
    private PayButton? pay500Button;
    private PayButton? pay1000Button;
    private PayButton? pay10000Button;
    private CreditButton? creditButton;
    private OkButton? okButton;
    private CancelButton? cancelButton;
    private CloseButton_Credit? closeButton_Credit;
    private CloseButton_Gallery? closeButton_Gallery;
    private CloseButton_Charity? closeButton_Charity;
    private LinkButton? link1;
    private LinkButton? link2;
    private LinkButton? link3;
    private LinkButton? link4;
    private LinkButton? link5;
    private LinkButton? link6;
    private LinkButton? link7;
    /// <summary>
    /// Entries come in pairs, one for a seen ending and one for an unseen one; OnStart activates
    /// one of each pair.
    /// </summary>
    private PlayButton? playEnd1;
    private PlayButton? notPlayEnd1;
    private PlayButton? playEnd2;
    private PlayButton? notPlayEnd2;
    private PlayButton? playEnd3;
    private PlayButton? notPlayEnd3;
    private PlayButton? playEnd4;
    private PlayButton? notPlayEnd4;
    private PlayButton? playEnd5;
    private PlayButton? notPlayEnd5;
    private PlayButton? playEnd6;
    private PlayButton? notPlayEnd6;
    private UiImage? title2;
    private UiImage? title3;
    private AudioSource? soundEffect_Ok;
    private AudioSource? soundEffect_Cancel;

    /// <summary>
    /// Revealed after Title3; the reveal step counts a null image as finished, so a missing one
    /// does not hold up the list.
    /// </summary>
    public UiImage? Title2 => title2;

    public UiImage? Title3 => title3;

    protected override void OnStart()
    {
        base.OnStart();
        var saveController00 = new SaveController00(Runtime.Settings);
        // Only deletes the mark without saving, so the removal becomes durable with a later save.
        saveController00.delete_PlayButton();
        // Every ending freezes the characters and none lets them go; the next chapter must find them free.
        Charactor.Restart(Runtime);
        // Without a started game there is nothing to continue. The button is only ever disabled
        // here, so its enabled state has to come from the scene.
        if (!saveController00.completed_Event00_01_FirstStart())
        {
            UiButton? button = continueButton?.GetComponent<UiButton>();
            if (button is not null)
            {
                button.Interactable = false;
            }
        }
        // Until a button is linked, its OnClick does nothing. Gallery entries are left out because
        // ShowGalleryEntry links just the one it shows; a new menu button must be added here.
        ClickEvent00?[] menu =
        {
            startButton, continueButton, galleryButton, charityButton, creditButton,
            pay150Button, pay500Button, pay1000Button, pay10000Button, okButton, cancelButton,
            closeButton_Credit, closeButton_Gallery, closeButton_Charity,
            link1, link2, link3, link4, link5, link6, link7,
        };
        foreach (ClickEvent00? button in menu)
        {
            button?.SetEventController(this);
        }
        ShowGalleryEntry(new SaveController_End01(Runtime.Settings).completed_Event_End01_01_Ending(), playEnd1, notPlayEnd1);
        ShowGalleryEntry(new SaveController_End02(Runtime.Settings).completed_Event_End02_01_Ending(), playEnd2, notPlayEnd2);
        ShowGalleryEntry(new SaveController_End03(Runtime.Settings).completed_Event_End03_01_Ending(), playEnd3, notPlayEnd3);
        ShowGalleryEntry(new SaveController_End04(Runtime.Settings).completed_Event_End04_01_Ending(), playEnd4, notPlayEnd4);
        ShowGalleryEntry(new SaveController_End05(Runtime.Settings).completed_Event_End05_01_Ending(), playEnd5, notPlayEnd5);
        ShowGalleryEntry(new SaveController_End06(Runtime.Settings).completed_Event_End06_01_Ending(), playEnd6, notPlayEnd6);
        // Queued last, after the menu is linked, and the click handlers do not check whether the
        // reveal has finished.
        setEventList(new Event00_04_IndicateTitle(this).GetEventList());
    }

    /// <summary>Shows the seen or the locked entry of one ending; the other keeps the state the scene gave it.</summary>
    private void ShowGalleryEntry(bool seen, PlayButton? seenEntry, PlayButton? lockedEntry)
    {
        // With ending 3 unseen, notPlayEnd3 is activated and linked, while playEnd3 gets neither
        // and would ignore a press.
        PlayButton? entry = seen ? seenEntry : lockedEntry;
        if (entry is not null)
        {
            entry.Object.SetActive(true);
            entry.SetEventController(this);
        }
    }

    public void OnClick_StartButton()
    {
        soundEffect_Ok?.Play();
        // The flag is written by the last step of the first-start script, so the very first game
        // begins without a question and later ones open the message box.
        if (new SaveController00(Runtime.Settings).completed_Event00_01_FirstStart())
        {
            messagebox?.SetActive(true);
            return;
        }
        setEventList(new Event00_01_FirstStart(this).GetEventList());
    }

    public void OnClick_OkButton()
    {
        soundEffect_Ok?.Play();
        // No flag check here: this press is the answer to the question OnClick_StartButton asked.
        setEventList(new Event00_01_FirstStart(this).GetEventList());
    }

    public void OnClick_CancelButton()
    {
        soundEffect_Cancel?.Play();
        messagebox?.SetActive(false);
    }

    public void OnClick_ContinueButton()
    {
        soundEffect_Ok?.Play();
        // The script picks the scene only after the fade, falling back to stage01 when no scene is
        // stored.
        setEventList(new Event00_02_Continue(this).GetEventList());
    }

    public void OnClick_GalleryButton() => OpenPanel(galleryView);

    public void OnClick_CreditButton() => OpenPanel(creditView);

    public void OnClick_CharityButton() => OpenPanel(charityView);

    public void OnClick_GalleryClose() => ClosePanel(galleryView);

    public void OnClick_CreditClose() => ClosePanel(creditView);

    public void OnClick_CharityClose() => ClosePanel(charityView);

    public void OnClick_PayButton() => soundEffect_Ok?.Play();

    public void OnClick_Link(string url)
    {
        soundEffect_Ok?.Play();
        Runtime.Urls.Open(url);
    }

    public void OnClick_PlayGallery(string? stage)
    {
        // An entry that names no stage leaves before the replay mark is written, so the store
        // stays unchanged.
        if (string.IsNullOrEmpty(stage))
        {
            soundEffect_Cancel?.Play();
            return;
        }
        // Written before the load so the mark is already in the store when the ending's scene
        // starts; OnStart deletes it on return.
        new SaveController00(Runtime.Settings).complete_PlayButton();
        soundEffect_Ok?.Play();
        // Called straight from the press, not as a list step, so no lightOff step comes first.
        loadScene(stage);
    }

    private void OpenPanel(SceneObject? panel)
    {
        soundEffect_Ok?.Play();
        panel?.SetActive(true);
    }

    private void ClosePanel(SceneObject? panel)
    {
        soundEffect_Cancel?.Play();
        panel?.SetActive(false);
    }
}
