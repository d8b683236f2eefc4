using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>
/// Makes the player's character from its base model on a later frame. The worn pieces' meshes are merged into it by
/// the model kit once that exists; until then the base model is the whole character.
/// </summary>
public static class CharacterBuilder
{
    public static void MakeCharacter(string basePath, int layer, Action<GameObject> done) =>
        BattleAssets.Load<GameObject>(
            basePath,
            template =>
            {
                if (template is null)
                    Log.Error("character model missing: " + basePath);
                var model = template is null ? new GameObject("role") : GameObject.Instantiate(template, null);
                model.SetActive(true);
                if (layer >= 0)
                    model.SetLayerRecursively(layer);
                done(model);
            }
        );
}
