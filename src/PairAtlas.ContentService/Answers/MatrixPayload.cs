/*
 * Wraps the matrix rows with a success flag and message.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record MatrixPayload(IReadOnlyList<MatrixRow> AnatomicalBiomagneticMatrix, bool Success, string Message);
