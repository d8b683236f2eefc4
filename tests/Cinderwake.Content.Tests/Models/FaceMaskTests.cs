/*
 * Takes the equipment table's rows of type 7 and seats each row's model on a soldier's head bone,
 * using the position and angles that GenerateCharacterCom holds. It then checks that the renderer
 * sits where the battle looks for it and that the model's own holder cancels the seat. With the
 * two frames equal, the mesh's bounds can be read as distances from the head bone.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Data;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Models;

public sealed class FaceMaskTests : ContentFixture
{
    [Fact]
    public void EveryMaskRowHasAModel_ThatTheSeatOnTheHeadBonePutsOverTheFace()
    {
        var rows = JObject.Parse(Assets.Load<string>(GameConfigManager.ConfigFolder + "CfgEquipment")!)["Dic"]!;
        // The nullable cast drops a row that has no type instead of throwing.
        var masks = ((JObject)rows)
            .Properties()
            .Select(p => (JObject)p.Value)
            .Where(r => (int?)r["type"] == 7)
            .ToList();
        // With no rows the loop below would pass without checking anything.
        Assert.NotEmpty(masks);
        foreach (var row in masks)
        {
            var model = row["model"]!.ToString();
            Assert.StartsWith("r:role/fashion/", model);
            // Each row gets a fresh soldier: on a shared head a second mask would be child 1, and
            // GetChild(0) would return the first one again.
            var soldier = GameObject.Instantiate(Assets.Load<GameObject>(Soldier.SkeletonPath)!);
            var head = soldier.Transform.Find(Bones.HeadPath)!;
            // The slice drops the two characters "r:" checked above, leaving a path that starts
            // with "role/fashion/".
            var mask = GameObject.Instantiate(Assets.Load<GameObject>(model[2..])!, head);
            mask.Transform.LocalPosition = GenerateCharacterCom.HeadAccessoryPosition;
            mask.Transform.LocalRotation = Rotation.Euler(GenerateCharacterCom.HeadAccessoryEuler);

            // The battle looks for the mask's renderer two first-children below the head bone.
            var renderer = head.GetChild(0).GetChild(0).GameObject.GetComponent<MeshRenderer>();
            Assert.NotNull(renderer);
            // The holder undoes the seat: the mesh is in the head bone's own frame, its front just before the face.
            var toHead = renderer!.Transform.LocalToWorld * head.WorldToLocal;
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.Zero, toHead), Vector3.Zero) < 1e-4f);
            // TransformNormal leaves out translation, so this checks turn and scale alone, after
            // the line above has checked position.
            Assert.True(Vector3.Distance(Vector3.TransformNormal(Vector3.UnitZ, toHead), Vector3.UnitZ) < 1e-4f);
            var bounds = renderer.Mesh!.Bounds;
            Assert.InRange(bounds.Max.Z, 0.13f, 0.2f);
            Assert.InRange(bounds.Center.X, -0.01f, 0.01f);
            Assert.InRange(bounds.Min.Y, -0.05f, 0.1f);
        }
        Assert.Empty(Errors);
    }
}
