namespace Tessivane.Protocol;

public sealed record FeatureFlagCheckResponse(bool Allowed = false, string Variant = "");
