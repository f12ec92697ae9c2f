using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.Core;

namespace Yume.Game.State;

/// <summary>
/// The heroine's hit points, shown as three hearts. The count is drawn and stored whenever it changes, so it
/// carries over to the next scene; at zero it drives her death and, once her death has been shown, the game over.
/// </summary>
public sealed class HpController : Behaviour
{
    private EventController? eventController;
    private UiImage? Hp1;
    private UiImage? Hp2;
    private UiImage? Hp3;
    private string HpImage = "";
    private string LostHpImage = "";
    private List<UiImage?> _HpList = new();
    private int _HpCount;
    private SaveController? _store;

    // The two pictures a heart shows, painted and cut as the scene starts: a heart lost mid-play is then only
    // a sprite swapped, with nothing painted or made in that frame.
    private Sprite? _whole;
    private Sprite? _lost;

    // Never a real count, so the first fixed step always draws and stores what the scene starts with.
    private int _LastHpCount = -1;

    public int HpCount => _HpCount;

    /// <summary>Made once: the count is stored at every hit.</summary>
    private SaveController Store => _store ??= new SaveController(Runtime.Settings);

    protected override void OnStart()
    {
        _HpList = new List<UiImage?> { Hp1, Hp2, Hp3 };
        _HpCount = Store.get_KeyHpCount();
        _whole = HudSprite.Whole(Runtime, HpImage);
        _lost = HudSprite.Whole(Runtime, LostHpImage);
    }

    public void Damage() => _HpCount = Math.Max(_HpCount - 1, 0);

    public void Regained() => _HpCount = Math.Min(_HpCount + 1, _HpList.Count);

    public void FullRegained() => _HpCount = _HpList.Count;

    public void Died() => _HpCount = 0;

    protected override void FixedStep()
    {
        if (_HpCount != _LastHpCount)
        {
            DrawHearts();
            _LastHpCount = _HpCount;
            // A death stores full health: the chapter the game over reloads starts afresh.
            Store.save_KeyHpCount(_HpCount > 0 ? _HpCount : SaveController.MaxHpCount);
        }
        if (eventController is null)
        {
            return;
        }
        if (_HpCount > 0)
        {
            eventController.GameOver = false;
        }
        else if (eventController.playerDead())
        {
            eventController.GameOver = true;
        }
    }

    private void DrawHearts()
    {
        for (int i = 0; i < _HpList.Count; i++)
        {
            if (_HpList[i] is { } heart)
            {
                heart.Sprite = i < _HpCount ? _whole : _lost;
            }
        }
    }
}
