namespace Varnel.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Finds where the ray meets a transform's own xy plane. False when the plane lies behind it or is scaled to nothing.
    /// </summary>
    public bool Meets(Transform plane, out Vector2 localPoint, out float distance)
    {
        ref readonly var matrix = ref plane.WorldMatrix;
        Vector3 right = matrix.X.AsVector3(), up = matrix.Y.AsVector3();
        var normal = Vector3.Cross(right, up);
        distance = Vector3.Dot(matrix.Translation - Origin, normal) / Vector3.Dot(Direction, normal);
        var offset = Origin + (Direction * distance) - matrix.Translation;

        // Solves offset = x * right + y * up without inverting the matrix, which a flat object may not allow.
        var x = Vector3.Dot(Vector3.Cross(offset, up), normal);
        var y = Vector3.Dot(Vector3.Cross(right, offset), normal);
        localPoint = new Vector2(x, y) / normal.LengthSquared();
        return distance >= 0 && float.IsFinite(localPoint.X + localPoint.Y);
    }
}
