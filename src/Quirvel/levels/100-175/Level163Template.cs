using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The breaking bridge with the word for the truck over the truck, ready to be carried across.</summary>
public static class Level163Template
{
    /// <summary>The word in each language, in the tables' order, as the hint of this level names it.</summary>
    public static readonly string[] Words =
        ["Truck", "Kamyon", "Camión", "Lastwagen", "Грузовик", "Caminhão", "卡车", "Camion", "トラック", "الشاحنة", "트럭", "Camion"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 163, "Try to use the word 'Truck'.", "Poor truck.");
        var script = LevelKit.Script<Level163>(root);
        LevelPieces.Question(root.Transform, "Cross the truck across the bridge");
        var scene = TruckBridgeScene.Build(root.Transform, script, new Vector2(0, -100), holdableMiddle: false);

        var words = new GameObject[Words.Length];
        for (int i = 0; i < Words.Length; i++)
        {
            var word = LevelKit.LanguageWord(scene.Transform, LanguageObjects.Names[i], LanguageObjects.Order[i], Words[i],
                new Vector2(TruckBridgeScene.TruckStartX + 90, 190), new Vector2(360, 110), 72);
            word.RaycastTarget = true;
            var contact = LevelPieces.Contact(word.GameObject);
            var drag = LevelPieces.Draggable(word.GameObject);
            drag.FunctionOnPointerUp.Add(script, static (s, c) => s.TruckWordPointerUp(c), contact);
            words[i] = word.GameObject;
        }
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);
        return root;
    }
}
