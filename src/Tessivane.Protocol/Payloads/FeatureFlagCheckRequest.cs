namespace Tessivane.Protocol;

public sealed record FeatureFlagCheckRequest(string FeatureKey);
