namespace Cinderwake.Combat;

public enum BuffTag
{
    /// <summary>While present the character's weapons show their alternative bullet colour.</summary>
    NewBulletEffect = 1,
}
