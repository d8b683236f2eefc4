using System.Globalization;
using Cinderwake.Core;

namespace Cinderwake.Idle;

/// <summary>The shown name of a mini-battle enemy, in the player's language; the table's name stays the object's.</summary>
public static class MiniEnemyName
{
    public static string Key(int enemyId) => "MiniEnemy_" + enemyId.ToString(CultureInfo.InvariantCulture);

    public static string Of(int enemyId) => LanguageUtil.GetLanguage(Key(enemyId));
}
