namespace Cinderwake.Battle;

/// <summary>What a hit struck: the collider's object name and its transform.</summary>
public readonly record struct Collider3DRef(string Name, Engine.Scene.Transform? Transform);
