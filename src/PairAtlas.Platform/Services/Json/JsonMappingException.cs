/*
 * Reports JSON text that JsonMapper.FromJson cannot map, wrapping the serializer's exception where
 * there is one.
 */
namespace PairAtlas.Platform;

public sealed class JsonMappingException(string message, Exception? inner = null) : Exception(message, inner);
