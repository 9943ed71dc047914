/*
 * Carries the country that ServerManager.IsIPFromIranAsync reads from the lookup service's reply.
 */
namespace Tessivane.Game.Server.Config;

public sealed record IpApiData(string Country = "");
