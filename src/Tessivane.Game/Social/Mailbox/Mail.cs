using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Social.Mailbox;

/// <param name="Icon">The reward type whose picture it shows.</param>
/// <param name="Claim">Takes it. It is given the means to remove the mail's row, which a refusal leaves unused.</param>
public sealed record Mail(MailType MailType, string Message, RewardType Icon, Func<Action, Task> Claim, string ClaimButtonText = "دریافت");
