/*
 * Draws one grade across three slider rows that split the range 0-15 between them. UpdateData does
 * the work: it makes sure the ranges are set, then shows full rows at their maximum, the current
 * row at the grade itself, and hides later rows.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Equipment;

/// <summary>A grade of 0-15 as stars on three sliders of five; the background shows behind a row still filling.</summary>
public sealed class EquipStarView : Component
{
    private const int StarsPerRow = 5;

    public GameObject? m_Bg;
    public Slider m_Lv1Slider = null!;
    public Slider m_Lv2Slider = null!;
    public Slider m_Lv3Slider = null!;

    private bool mRangesSet;

    public int Grade { get; private set; }

    protected override void Awake() => SetRanges();

    private void SetRanges()
    {
        if (mRangesSet)
            return;
        mRangesSet = true;
        Range(m_Lv1Slider, 0);
        Range(m_Lv2Slider, 1);
        Range(m_Lv3Slider, 2);
    }

    private static void Range(Slider slider, int row)
    {
        // Rows cover 0-5, 5-10 and 10-15, so a slider takes the whole grade: 7 on the second row
        // fills two stars.
        slider.MinValue = row * StarsPerRow;
        slider.MaxValue = (row + 1) * StarsPerRow;
    }

    public void UpdateData(int grades)
    {
        // The flag lets this run before or after Awake; a value set before its range could be
        // clamped to the wrong limits.
        SetRanges();
        Grade = grades;
        if (grades <= StarsPerRow)
        {
            m_Bg?.SetActive(grades != StarsPerRow);
            m_Lv3Slider.GameObject.SetActive(false);
            m_Lv2Slider.GameObject.SetActive(false);
            m_Lv1Slider.GameObject.SetActive(true);
            m_Lv1Slider.Value = grades;
            return;
        }
        m_Lv1Slider.GameObject.SetActive(true);
        m_Lv2Slider.GameObject.SetActive(true);
        m_Lv1Slider.Value = m_Lv1Slider.MaxValue;
        if (grades <= 2 * StarsPerRow)
        {
            m_Bg?.SetActive(grades != 2 * StarsPerRow);
            m_Lv3Slider.GameObject.SetActive(false);
            m_Lv2Slider.Value = grades;
            return;
        }
        m_Bg?.SetActive(grades != 3 * StarsPerRow);
        m_Lv3Slider.GameObject.SetActive(true);
        m_Lv2Slider.Value = m_Lv2Slider.MaxValue;
        m_Lv3Slider.Value = grades;
    }
}
