namespace Engine.Documents;

/// <summary>A scene or template document that cannot be loaded; the message names the file and the object path.</summary>
public sealed class DocumentException(string message) : Exception(message);
