namespace Engine.Documents;

/// <summary>Lets documents set a non-public field or property of a component.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DocumentFieldAttribute : Attribute;
