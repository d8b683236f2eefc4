/*
 * Builds a small role hierarchy in the constructor, with a skinned body, a mask renderer two
 * levels below the head bone and two renderers that are neither, then puts a PersonControl on the
 * root. The one test calls HideThird and then ShowThird, and reads the renderers' Enabled flags
 * after each call.
 */
using Cinderwake.Battle;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

/// <summary>The near view hides the soldier's own body and face mask, and leaves everything else under him alone.</summary>
public sealed class ThirdPersonBodyTests : GameFixture
{
    private readonly SkinnedMeshRenderer _body;
    private readonly MeshRenderer _mask;
    private readonly MeshRenderer _glow;
    private readonly MeshRenderer _spentGlow;
    private readonly PersonControl _control;

    public ThirdPersonBodyTests()
    {
        var root = new GameObject("role");
        var bones = GameObject.Create("Bip001", root.Transform);
        var head = GameObject.Create("Bip001 Head", bones.Transform);
        var piece = GameObject.Create("mask", head.Transform);
        _mask = GameObject.Create("mianshi", piece.Transform).AddComponent<MeshRenderer>();
        _body = GameObject.Create("role_b_01_body", root.Transform).AddComponent<SkinnedMeshRenderer>();
        _glow = GameObject.Create("glow", root.Transform).AddComponent<MeshRenderer>();
        _spentGlow = GameObject.Create("spent", root.Transform).AddComponent<MeshRenderer>();
        // Switched off before Init, so the last assertion can tell restoring the hidden renderers
        // from switching on whatever is found.
        _spentGlow.Enabled = false;
        _control = root.AddComponent<PersonControl>();
        _control.Init(null!);
    }

    [Fact]
    public void HidingTheBodyTakesItsMeshesAndTheMask_NotWhateverElseHangsOnIt()
    {
        _control.HideThird();
        // The glow hangs on the same root as the body and must stay lit.
        Assert.Equal((false, false, true), (_body.Enabled, _mask.Enabled, _glow.Enabled));

        _control.ShowThird();
        Assert.Equal((true, true, true, false), (_body.Enabled, _mask.Enabled, _glow.Enabled, _spentGlow.Enabled));
    }
}
