using Microsoft.AspNetCore.Http;

namespace Tessivane.Backend.Requests;

/// <summary>Where the request being answered comes from, for the limits on what one address may do.</summary>
internal sealed class Origin(IHttpContextAccessor requests)
{
    public string Place => requests.HttpContext is { } context ? Caller.PlaceOf(context) : "";

    public string Network => requests.HttpContext is { } context ? Caller.NetworkOf(context) : "";
}
