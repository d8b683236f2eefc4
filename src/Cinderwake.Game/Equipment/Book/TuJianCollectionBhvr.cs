/*
 * Holds the widgets that TuJianCollectionWin fills with the bonus levels and the player's
 * progress.
 */
using System.Numerics;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>The collection bonus levels' view.</summary>
public sealed class TuJianCollectionBhvr : UIBehavior
{
    public Button CloseButton = null!;
    /// <summary>
    /// Paired by index with AdditionTexts: element 0 of both belongs to level 1.
    /// </summary>
    public Text[] CollectionCountTexts = [];
    public Text[] AdditionTexts = [];
    public Slider CollectionSlider = null!;
    public Text CollectionSliderText = null!;
    public Text CollectionAdditionText = null!;
    public Vector4 ActiveColor = Vector4.One;
    public Vector4 IdleColor = Vector4.One;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
