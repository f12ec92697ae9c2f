using Yume.Engine.Resources;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Tint = Yume.Engine.Math.Color;

namespace Yume.Game.Dialogue;

/// <summary>
/// The three portrait slots above the bubble. Each portrait is a painted texture of the same name; a name the
/// catalogue does not know leaves its slot empty, as <see cref="Texture.hide"/> does.
/// </summary>
public sealed class CharaTalkController : Behaviour
{
    public enum Position
    {
        Left = 0,
        Center = 1,
        Right = 2,
        none = 3,
    }

    public enum Color
    {
        white = 0,
        gray = 1,
    }

    public enum Texture
    {
        talk_child_black = 0,
        talk_child_blue = 1,
        talk_child_green = 2,
        talk_child_red = 3,
        talk_child1 = 4,
        talk_child2 = 5,
        talk_child3 = 6,
        talk_devil = 7,
        talk_enemy = 8,
        talk_frog1 = 9,
        talk_frog2 = 10,
        talk_girl = 11,
        talk_girl_black = 12,
        talk_meiko = 13,
        talk_meiko_reverse = 14,
        talk_meiko_aunt = 15,
        talk_mother = 16,
        talk_rabbit = 17,
        talk_ryotaro = 18,
        talk_ryotaro_reverse = 19,
        talk_ryotaro_child = 20,
        talk_ryotaro_father = 21,
        talk_stranger = 22,
        talk_teacher = 23,
        talk_woman1 = 24,
        talk_woman2 = 25,
        talk_woman3 = 26,
        talk_yucco = 27,
        talk_yucco_reverse = 28,
        talk_yucco_awayright = 29,
        talk_yucco_close = 30,
        talk_yucco_surprised = 31,
        talk_yucco_swagger = 32,
        talk_yucco_wink = 33,
        talk_yuko = 34,
        hide = 35,
    }

    private UiImage? charaTalkLeft;
    private UiImage? charaTalkCenter;
    private UiImage? charaTalkRight;

    // Read only and the same in every scene: made once, not at every scene load.
    private static readonly Dictionary<Texture, string> textureDic = BuildTextureDic();
    private static readonly Dictionary<Color, Tint> colorDic = new()
    {
        [Color.white] = new Tint(1f, 1f, 1f, 1f),
        [Color.gray] = new Tint(0.5f, 0.5f, 0.5f, 1f),
    };

    /// <summary>The name plates, as the game's text gives them (read once per runtime).</summary>
    private IReadOnlyDictionary<Texture, string?> nameDic => NamePlates.Of(Runtime);

    /// <summary>Every portrait's resource name (all textures but <see cref="Texture.hide"/>).</summary>
    public static IReadOnlyList<string> PortraitNames { get; } =
        Enum.GetValues<Texture>().Where(t => t != Texture.hide).Select(t => t.ToString()).ToArray();

    /// <summary>The heroine's faces: she speaks in nearly every bubble.</summary>
    private static readonly string[] HeroineFaces = PortraitNames.Where(n => n.StartsWith("talk_yucco", StringComparison.Ordinal)).ToArray();

    protected override void OnStart()
    {
        // Her faces are painted (once in a game) before the first bubble asks for them, on a thread of their own, so
        // that the first page of a chapter is not shown without her; everyone else is painted when first shown.
        // Once they are, a scene start has no thread to start.
        TextureCatalogue textures = Runtime.Textures;
        if (!AllPainted(textures, HeroineFaces))
        {
            Task.Factory.StartNew(() => Array.ForEach(HeroineFaces, name => textures.Get(name)), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        // The words and the name plates are read now too, not in the step that opens the first bubble.
        Runtime.Global<DialogueText.Cache>().Prepare(Runtime, Runtime.Scene.Name);
        NamePlates.Of(Runtime);
    }

    private static bool AllPainted(TextureCatalogue textures, string[] names)
    {
        foreach (string name in names)
        {
            if (textures.Contains(name) && textures.IfPainted(name) is null)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Shows <paramref name="texture"/> in a slot tinted by <paramref name="color"/>; returns its name plate, which only a white portrait has.</summary>
    public string? UpdateCharaTalkImage(Position position, Texture texture, Color color)
    {
        UiImage? slot = position switch
        {
            Position.Right => charaTalkRight,
            Position.Left => charaTalkLeft,
            _ => charaTalkCenter,
        };
        bool shown = texture != Texture.hide
            && textureDic.TryGetValue(texture, out string? resource)
            && Runtime.Textures.Contains(resource);
        if (slot is not null)
        {
            if (shown)
            {
                slot.Sprite = null;
                slot.Texture = textureDic[texture];
                slot.Color = colorDic.TryGetValue(color, out Tint tint) ? tint : Tint.White;
            }
            else
            {
                slot.Sprite = null;
                slot.Texture = null;
            }
            slot.Object.SetActive(shown);
        }
        if (color == Color.gray || !shown)
        {
            return null;
        }
        return nameDic.TryGetValue(texture, out string? name) ? name : null;
    }

    private static Dictionary<Texture, string> BuildTextureDic() =>
        Enum.GetValues<Texture>().Where(t => t != Texture.hide).ToDictionary(t => t, t => t.ToString());

}
