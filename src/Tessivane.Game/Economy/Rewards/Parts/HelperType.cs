/*
 * Names the kinds of helper that HelpersData turns into stock items.
 */
namespace Tessivane.Game.Economy.Rewards.Parts;

public enum HelperType
{
    Broom,
    Hand,
    Hammar,
}
