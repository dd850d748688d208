namespace Game.Platform;

/// <summary>A request's handler: the transfer (none for the finish handler and for a request that never started)
/// and the request itself.</summary>
public delegate void HttpHandler(HttpTransfer? www, HttpRequest request);
