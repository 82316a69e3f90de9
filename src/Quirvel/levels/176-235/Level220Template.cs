using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A cracked phone, and below it the word "fix" on a tile, in the player's own language.</summary>
public static class Level220Template
{
    private static readonly string[] Words =
        ["fix", "tamir", "arreglar", "reparieren", "починить", "consertar", "修理", "réparer", "修理", "إصلاح", "수리", "riparare"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 220, "Drag the word 'fix' to the screen of the phone.", "Are you a mechanic?");
        var script = LevelKit.Script<Level220>(root);
        LevelKit.Question(root.Transform, "Help me fix the phone.");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        // Behind the phone, grown and turning once it is mended.
        var shine = LevelKit.Item(stage, "Shine", "sparkles", new Vector2(0, 90), 400, raycast: false).Transform;
        script.shiningEffect = shine;
        // It comes in from beyond the left edge once the phone is mended.
        var wrench = LevelKit.Offstage(LevelKit.Item(stage, "Wrench", "wrench", new Vector2(-900, 250), 150, raycast: false)).Transform;
        script.effectTwo = wrench;
        script.effectTwoTarget = UiKit.Node(stage, "WrenchTarget", new Vector2(-340, 250), new Vector2(10, 10)).Transform;

        var broken = LevelKit.Item(stage, "BrokenPhone", "phone", new Vector2(0, 90), 520);
        broken.Sprite = LevelKit.Picture("phonecracked");
        broken.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.BrokenPhoneOnClick());
        script.brokenPhone = broken;
        var area = UiKit.Node(stage, "PhoneScreen", new Vector2(0, 90), new Vector2(300, 480));
        script.phone = LevelPieces.Contact(area);
        var fixedPhone = LevelKit.Item(stage, "FixedPhone", "phone", new Vector2(0, 90), 520, raycast: false).GameObject;
        fixedPhone.SetActive(false);
        script.fixedPhone = fixedPhone;

        var words = new GameObject[12];
        for (int i = 0; i < 12; i++)
        {
            var language = LanguageObjects.Order[i];
            var tile = LevelKit.Shape(stage, LanguageObjects.Names[i], UiStyle.RoundedButton, new Vector2(0, -430), new Vector2(460, 150),
                UiStyle.Accent, raycast: true).GameObject;
            var word = LevelKit.LanguageWord(tile.Transform, "Word", language, Words[i], Vector2.Zero, new Vector2(430, 130), 84);
            word.Color = UiStyle.BarText;
            // The tile is the language object that shows or stays hidden, so its word is shown within it.
            word.GameObject.SetActive(true);
            var drag = LevelPieces.Draggable(tile);
            drag.FunctionOnPointerUp.Add(script, static (s, d) => s.CheckTextPosition(d), drag);
            LevelKit.Collider(tile);
            tile.SetActive(false);
            words[i] = tile;
        }
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);
        return root;
    }
}
