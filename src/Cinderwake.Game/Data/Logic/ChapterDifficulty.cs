/*
 * Names the thousands part of a chapter id: 2005 is Hard.
 */
namespace Cinderwake.Data;

public enum ChapterDifficulty
{
    Easy = 1,
    Hard = 2,
    Hell = 3,
}
