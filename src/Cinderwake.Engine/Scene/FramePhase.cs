namespace Cinderwake.Engine.Scene;

/// <summary>The passes of one frame, in order. Systems (physics, animation, tweens, UI input) hook in by phase.</summary>
public enum FramePhase
{
    /// <summary>Input is read and dispatched, before any component runs.</summary>
    Input,

    /// <summary>Inside each physics step, after the components' FixedUpdate.</summary>
    Physics,

    /// <summary>After Update and the routines: tweens, timers.</summary>
    AfterUpdate,

    /// <summary>Animation with IK.</summary>
    Animation,

    /// <summary>After LateUpdate: cameras settle, UI layout.</summary>
    AfterLateUpdate,

    /// <summary>The frame's last pass, after end-of-frame routines.</summary>
    EndOfFrame,
}

/// <summary>An engine module run by the frame loop in the phases it asks for.</summary>
public interface IFrameSystem
{
    void Run(FramePhase phase, World world);
}
