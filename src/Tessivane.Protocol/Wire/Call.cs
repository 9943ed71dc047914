namespace Tessivane.Protocol.Wire;

/// <summary>One operation of the server: a POST of the request's JSON to the path, answered with the reply's JSON.</summary>
internal sealed record Call<TRequest, TReply>(string Name)
{
    public string Path { get; } = "v1/" + Name;
}
