namespace Tessivane.Protocol.Payloads;

/// <summary>The server's remote procedures, each with its payload and its reply.</summary>
public static class RpcNames
{
    /// <summary><see cref="EmailData"/> → <see cref="PayloadData"/></summary>
    public const string EmailCode = "emailcode";

    /// <summary><see cref="ConfirmData"/> → <see cref="PayloadData"/></summary>
    public const string ConfirmCode = "confirmcode";

    /// <summary><see cref="GiftCodeData"/> → <see cref="GiftCodeResponseData"/></summary>
    public const string CheckGiftCode = "checkgiftcode";

    /// <summary><see cref="UserMetaData"/> → <see cref="PayloadData"/></summary>
    public const string UpdateMetadata = "updateMetadata";

    /// <summary><see cref="ClanUpdateMetaData"/> → <see cref="PayloadData"/></summary>
    public const string UpdateGroupMetadata = "updategroupmetadata";

    /// <summary><see cref="ClanLeaderboardRecordPayload"/> → <see cref="PayloadData"/></summary>
    public const string SetClanLeaderboardScore = "setclanleaderboardscore";

    /// <summary><see cref="ClanChatLivesPayload"/> → <see cref="PayloadData"/></summary>
    public const string SendLives = "sendlives";

    /// <summary><see cref="FeatureFlagCheckRequest"/> → <see cref="FeatureFlagCheckResponse"/></summary>
    public const string CanUseFeature = "qa.can_use_feature";
}
