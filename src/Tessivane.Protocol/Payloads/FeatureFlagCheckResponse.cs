/*
 * Defaults to a refusal: an empty JSON object reads as not allowed, with no variant.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record FeatureFlagCheckResponse(bool Allowed = false, string Variant = "");
