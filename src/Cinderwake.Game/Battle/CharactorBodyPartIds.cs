namespace Cinderwake.Battle;

/// <summary>The worn pieces that change the soldier's look; 0 is nothing worn.</summary>
public readonly record struct CharactorBodyPartIds(
    int HelmetId,
    int ArmorId,
    int FaceMaskId,
    int ClothesId,
    int PantsId,
    int EmojiId,
    int GloveId,
    int ShoesId
);
