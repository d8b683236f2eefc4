/*
 * Defines sign-in rewards by round, with the item, icon and count.
 */
namespace Cinderwake.Data.Configs;

public sealed class SignInData
{
    public int id;
    public int round;
    public int itemID;
    public string itemIcon = "";
    public int itemCount;
}

public sealed class CfgSignIn : ConfigTable<SignInData>;
