/*
 * Names the one feature that RpcNames.CanUseFeature is asked about.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record FeatureFlagCheckRequest(string FeatureKey);
