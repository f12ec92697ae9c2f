/*
 * Checks how scene files turn into live scenes, and what happens when they cannot. Each test
 * writes JSON into a temporary SceneFolder and then asks its headless host to load a scene by
 * name; the files must be written first, because the host is created on first use. Successful
 * loads are checked through the scene's objects and the Holder component, which has fields of many
 * kinds. Failed loads are checked through the log and the fallback scene stage00, or through a
 * SceneFileException where no fallback can help.
 */
using System.Numerics;
using Yume.Engine.Content;
using Yume.Engine.Math;
using Yume.Engine.Platform;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Engine.Tests.Content;

public sealed class SceneFileTests
{
    /// <summary>
    /// The order is deliberate: Heroine refers to objects listed after her, and Corner names a
    /// parent that comes later, so neither can be resolved in a single pass from top to bottom. The
    /// comment and the trailing commas must be accepted as well.
    /// </summary>
    private const string Town = """
        // A small street: every kind of value a scene file holds.
        {
          "look": { "filter": "Sepia", "ambient": "#404060", "sky": { "top": "#000000", "horizon": "#ff0000", "bottom": "#00ff00" } },
          "objects": [
            { "name": "Heroine", "tag": "Player", "position": [1, 0, 2], "rotation": [0, 90, 0], "scale": 2,
              "components": [
                { "type": "Holder", "target": "Lamp", "place": "Corner", "look": "Lamp", "speed": 0.5,
                  "points": ["Corner", "Lamp"], "tint": "#ff000080", "kind": "capsule" }
              ] },
            { "name": "Corner", "parent": "Street", "position": [0, 0, 10] },
            { "name": "Street", "active": false },
            { "name": "Lamp", "components": [ { "type": "Shape", "primitive": "Cylinder", "emissive": true } ] },
            { "name": "Start", "components": [
                { "type": "UiButton", "rect": [10, 20, 300, 80], "interactable": true,
                  "onPress": [ { "object": "Heroine", "method": "OnClick" } ] } ] },
          ],
        }
        """;

    [Fact]
    public void A_scene_file_builds_its_objects_and_binds_values_and_references_across_objects()
    {
        using var folder = new SceneFolder().With("town.jsonc", Town);
        folder.Host.Load("town");
        Scene scene = folder.Host.Scene;
        Assert.Equal("town", scene.Name);
        Assert.Equal(ScreenFilter.Sepia, scene.Look.Filter);
        Assert.Equal(new Sky(Color.Black, new Color(1, 0, 0), new Color(0, 1, 0)), scene.Look.Sky);

        SceneObject heroine = scene.Get("Heroine");
        Assert.Equal("Player", heroine.Tag);
        Assert.Equal(new Vector3(1, 0, 2), heroine.Transform.Position);
        // A single number for scale stands for all three axes.
        Assert.Equal(new Vector3(2, 2, 2), heroine.Transform.LocalScale);
        Assert.Equal(90f, heroine.Transform.EulerAngles.Y, 3);

        Holder holder = heroine.GetComponent<Holder>()!;
        Assert.Same(scene.Get("Lamp"), holder.Target); // a reference to an object listed further down
        // The field's type decides what a name resolves to: the object itself for Target, its
        // Transform for Place and its Shape component for Look.
        Assert.Same(scene.Get("Corner").Transform, holder.Place);
        Assert.Same(scene.Get("Lamp").GetComponent<Shape>(), holder.Look);
        Assert.Equal(0.5f, holder.Speed); // a private field
        Assert.Equal(new[] { "Corner", "Lamp" }, holder.Points.Select(t => t.Object.Name));
        // The last two hex digits are alpha: 80 is 128 of 255.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), holder.Tint);
        Assert.Equal(Primitive.Capsule, holder.Kind);

        Assert.Same(scene.Get("Street"), scene.Get("Corner").Parent);
        // Corner is not switched off itself; it is inactive because its parent Street is.
        Assert.False(scene.Get("Corner").ActiveInHierarchy);
        Assert.True(scene.Get("Lamp").GetComponent<Shape>()!.Emissive);

        // Pressing the button on Start runs OnClick on Heroine's Holder, which proves that the
        // call named in the file was bound to a live component of another object.
        folder.Host.Step().Click("Start");
        Assert.Equal(1, holder.Presses);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the text of a faulty scene and the fragments
    /// its error must contain. The fragments name the object and, where there is one, the field, so
    /// that whoever edits a scene can find the spot. An object without a usable name is identified
    /// by its index from 0. Needs does exist on Holder and is public, so that row fails because of
    /// its parameter. The path ../stage00 leads to a file the test really writes, so it must be
    /// refused for its form and not for being absent.
    /// </summary>
    public static TheoryData<string, string, string[]> Faults => new()
    {
        { "unknown component type", """{ "objects": [ { "name": "Hero", "components": [ { "type": "Herione" } ] } ] }""", new[] { "'Hero'", "unknown component type 'Herione'" } },
        { "unknown field", """{ "objects": [ { "name": "Lamp", "components": [ { "type": "Shape", "colour": "#ffffff" } ] } ] }""", new[] { "'Lamp'", "Shape", "'colour'", "did you mean 'color'?" } },
        { "wrong value type", """{ "objects": [ { "name": "Lamp", "components": [ { "type": "Shape", "emissive": "yes" } ] } ] }""", new[] { "'Lamp'", "field 'emissive'", "true or false" } },
        { "bad colour", """{ "objects": [ { "name": "Lamp", "components": [ { "type": "Shape", "color": "#12345" } ] } ] }""", new[] { "'Lamp'", "field 'color'", "#12345" } },
        { "missing reference", """{ "objects": [ { "name": "Hero", "components": [ { "type": "Holder", "target": "Nobody" } ] } ] }""", new[] { "'Hero'", "Holder", "field 'target'", "'Nobody'" } },
        { "ambiguous reference", """{ "objects": [ { "name": "Twin" }, { "name": "Twin" }, { "name": "Hero", "components": [ { "type": "Holder", "place": "Twin" } ] } ] }""", new[] { "'Hero'", "field 'place'", "2 objects are named 'Twin'" } },
        { "reference without the component", """{ "objects": [ { "name": "Box" }, { "name": "Hero", "components": [ { "type": "Holder", "look": "Box" } ] } ] }""", new[] { "'Hero'", "field 'look'", "no Shape" } },
        { "call with arguments", """{ "objects": [ { "name": "Hero", "components": [ { "type": "Holder" }, { "type": "UiButton", "onPress": [ { "object": "Hero", "method": "Needs" } ] } ] } ] }""", new[] { "'Hero'", "UiButton", "field 'onPress'", "'Needs'" } },
        { "call without a method", """{ "objects": [ { "name": "Hero", "components": [ { "type": "UiButton", "onPress": [ { "object": "Hero" } ] } ] } ] }""", new[] { "'Hero'", "field 'onPress'", "\"method\"" } },
        { "bad vector", """{ "objects": [ { "name": "Hero", "position": [1, 2] } ] }""", new[] { "'Hero'", "field 'position'", "3 numbers" } },
        { "missing parent", """{ "objects": [ { "name": "Hero", "parent": "Nowhere" } ] }""", new[] { "'Hero'", "parent 'Nowhere'" } },
        { "parent not a name", """{ "objects": [ { "name": "Hero", "parent": 3 } ] }""", new[] { "'Hero'", "field 'parent'", "text" } },
        { "unknown object key", """{ "objects": [ { "name": "Hero", "colour": "#ffffff" } ] }""", new[] { "'Hero'", "unknown key 'colour'" } },
        { "component without a type", """{ "objects": [ { "name": "Hero", "components": [ { "speed": 2 } ] } ] }""", new[] { "'Hero'", "component 0", "\"type\"" } },
        { "components not a list", """{ "objects": [ { "name": "Hero", "components": { "type": "Holder" } } ] }""", new[] { "'Hero'", "\"components\" must be a list" } },
        { "nameless object", """{ "objects": [ { "position": [0, 0, 0] } ] }""", new[] { "object 0", "\"name\"" } },
        { "unknown scene key", """{ "objcts": [], "objects": [] }""", new[] { "'objcts'" } },
        { "broken JSON", "{ \"objects\": [ { \"name\": \"Hero\" ", new[] { "not valid JSON", "LineNumber" } },
        { "missing part", """{ "objects": [ { "include": "nowhere" } ] }""", new[] { "object 0", "part 'nowhere' does not exist", "scenes/parts/nowhere.jsonc" } },
        { "part outside the parts folder", """{ "objects": [ { "include": "../stage00" } ] }""", new[] { "part '../stage00'", "plain name" } },
        { "include with more", """{ "objects": [ { "include": "hud", "name": "Hud" } ] }""", new[] { "object 0", "nothing else" } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_a_scene_file_is_reported_with_the_file_the_object_and_the_field(string fault, string text, string[] expected)
    {
        // The fallback scene is written next to the broken one; without it the load would have
        // nowhere to land and would throw instead of logging.
        using var folder = new SceneFolder().With("broken.jsonc", text).With("stage00.jsonc", """{ "objects": [ { "name": "Title" } ] }""");
        folder.Host.Load("broken");
        Assert.Equal("stage00", folder.Host.Scene.Name); // the player lands on the title, not on a black screen
        // Single also demands that one fault yields one error line, with no follow-on errors from
        // the same file.
        string error = Assert.Single(folder.Host.Log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.StartsWith("scenes/broken.jsonc", error);
        foreach (string part in expected)
        {
            // Uses True with a message of its own, so a failure shows the row's label, the missing
            // fragment and the full error.
            Assert.True(error.Contains(part, StringComparison.Ordinal), $"{fault}: '{part}' is missing from: {error}");
        }
    }

    [Fact]
    public void An_included_part_puts_its_objects_in_its_place_and_they_refer_across_files()
    {
        // References run both ways: Hero in the scene points at Sign from a part, and Bulb in a
        // part points back at Hero. Names must therefore be looked up over the assembled scene,
        // not within one file.
        using var folder = new SceneFolder()
            .With("parts/lamp_post.jsonc", """{ "objects": [ { "name": "Post" }, { "name": "Bulb", "parent": "Post", "components": [ { "type": "Holder", "target": "Hero" } ] } ] }""")
            .With("parts/sign.jsonc", """{ "objects": [ { "name": "Sign" } ] }""")
            .With("street.jsonc", """{ "objects": [ { "include": "sign" }, { "name": "Hero", "components": [ { "type": "Holder", "target": "Sign" } ] }, { "include": "lamp_post" } ] }""");
        folder.Host.Load("street");
        Scene scene = folder.Host.Scene;
        // Included objects take the position of their include entry, so Sign comes before Hero and
        // the two lamp post objects after.
        Assert.Equal(new[] { "Sign", "Hero", "Post", "Bulb" }, scene.Objects.Select(o => o.Name));
        Assert.Same(scene.Get("Post"), scene.Get("Bulb").Parent);
        Assert.Same(scene.Get("Hero"), scene.Get("Bulb").GetComponent<Holder>()!.Target);
        Assert.Same(scene.Get("Sign"), scene.Get("Hero").GetComponent<Holder>()!.Target);
        Assert.DoesNotContain("lamp_post", folder.Host.Runtime.Scenes.Names); // a part is not a scene
    }

    /// <summary>A street walked back into is built afresh from its file (read once), whatever became of the last one.</summary>
    [Fact]
    public void A_scene_entered_again_is_built_afresh_with_its_parts()
    {
        using var folder = new SceneFolder()
            .With("parts/sign.jsonc", """{ "objects": [ { "name": "Sign", "position": [1, 2, 3] } ] }""")
            .With("street.jsonc", """{ "objects": [ { "include": "sign" }, { "name": "Hero", "components": [ { "type": "Holder", "target": "Sign", "speed": 0.5 } ] } ] }""")
            .With("shop.jsonc", """{ "objects": [ { "name": "Counter" } ] }""");
        folder.Host.Load("street");
        Scene first = folder.Host.Scene;
        // Both changes touch the first scene's live objects. If building a scene shared state with
        // what was read from the file, the moved sign or the inactive Hero would reappear on the
        // second visit.
        first.Get("Sign").Transform.Position = new Vector3(9, 9, 9);
        first.Get("Hero").SetActive(false);

        // Going through the shop makes the second load of the street a real re-entry and not a
        // request for the current scene.
        folder.Host.Load("shop").Load("street");
        Scene again = folder.Host.Scene;
        Assert.NotSame(first, again);
        Assert.Equal(new[] { "Sign", "Hero" }, again.Objects.Select(o => o.Name));
        Assert.Equal(new Vector3(1, 2, 3), again.Get("Sign").Transform.Position);
        Assert.True(again.Get("Hero").ActiveInHierarchy);
        Holder holder = again.Get("Hero").GetComponent<Holder>()!;
        // The reference must lead to the new Sign; one kept from the first visit would be a
        // different object with the same name.
        Assert.Same(again.Get("Sign"), holder.Target);
        Assert.Equal(0.5f, holder.Speed);
    }

    [Fact]
    public void A_part_cannot_include_another_part()
    {
        // Part a includes itself, which would expand without end if nested includes were followed.
        // The scene's own include of it is allowed, so the error names the part's file and the
        // entry inside it.
        using var folder = new SceneFolder()
            .With("parts/a.jsonc", """{ "objects": [ { "include": "a" } ] }""")
            .With("street.jsonc", """{ "objects": [ { "include": "a" } ] }""")
            .With("stage00.jsonc", """{ "objects": [ { "name": "Title" } ] }""");
        folder.Host.Load("street");
        Assert.Contains("scenes/parts/a.jsonc: object 0: a part cannot include another part", Assert.Single(folder.Host.Log.Lines, l => l.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void A_fault_in_an_included_part_is_reported_with_the_part_s_file()
    {
        // The scene file is sound and the misspelt field sits in the part. The error must start
        // with the part's path, since street.jsonc holds nothing to correct.
        using var folder = new SceneFolder()
            .With("parts/lamp_post.jsonc", """{ "objects": [ { "name": "Bulb", "components": [ { "type": "Shape", "colour": "#ffffff" } ] } ] }""")
            .With("street.jsonc", """{ "objects": [ { "include": "lamp_post" } ] }""")
            .With("stage00.jsonc", """{ "objects": [ { "name": "Title" } ] }""");
        folder.Host.Load("street");
        string error = Assert.Single(folder.Host.Log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.StartsWith("scenes/parts/lamp_post.jsonc: object 'Bulb'", error);
    }

    [Theory]
    [InlineData("stage_end01")]
    [InlineData("stage_End01")]
    [InlineData("STAGE_END01")]
    public void Scene_names_resolve_ignoring_letter_case(string asked)
    {
        using var folder = new SceneFolder().With("stage_End01.jsonc", """{ "objects": [ { "name": "Bench" } ] }""");
        folder.Host.Load(asked);
        // The scene takes its name from the file's spelling, not from the one asked for, so code
        // that compares scene names sees one form.
        Assert.Equal("stage_End01", folder.Host.Scene.Name);
        Assert.NotNull(folder.Host.Scene.Find("Bench"));
        // A difference in letter case is not worth even a warning.
        Assert.Empty(folder.Host.Log.Lines);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_in_the_log_and_leads_to_the_fallback_scene()
    {
        using var folder = new SceneFolder().With("stage00.jsonc", """{ "objects": [ { "name": "Title" } ] }""");
        // Goes to the runtime directly instead of through the host's Load, so the test steps a
        // frame itself before reading which scene is current.
        folder.Host.Runtime.LoadScene("stage99");
        folder.Host.Step();
        Assert.Equal("stage00", folder.Host.Scene.Name);
        Assert.Contains(folder.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'stage99'"));
    }

    [Fact]
    public void A_broken_fallback_scene_is_a_clear_failure()
    {
        // Two faults in a row: stage99 does not exist, and the fallback it leads to has a number
        // where the list of objects belongs. With no further scene to turn to, the exception must
        // reach the caller and name the fallback.
        using var folder = new SceneFolder().With("stage00.jsonc", "{ \"objects\": 3 }");
        var failure = Assert.Throws<SceneFileException>(() => folder.Host.Load("stage99"));
        Assert.Contains("'stage00'", failure.Message);
    }

    [Fact]
    public void Scene_files_whose_names_differ_only_in_case_are_refused()
    {
        // Because names resolve without regard to case, these two files would answer to the same
        // request.
        using var folder = new SceneFolder()
            .With("stage_end02.jsonc", """{ "objects": [] }""")
            .With("stage_End02.jsonc", """{ "objects": [] }""");
        // Reading Host is what creates the host, so the clash surfaces at start-up, before a scene
        // is asked for. No host is stored when that throws, and disposing the folder then just
        // deletes the files.
        var failure = Assert.Throws<SceneFileException>(() => folder.Host);
        Assert.Contains("letter case", failure.Message);
    }
}
