namespace Tessivane.Protocol.Payloads;

/// <param name="DisplayName">The helper's name for a life, the clan's name for a kick.</param>
/// <param name="ClanId">The clan in which it happened.</param>
public sealed record MailClanNotificationData(string DisplayName, string ClanId = "");
