using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A jigsaw of five pieces: a piece snaps in only with every one of its cells over a free board cell.</summary>
public sealed class Level218 : LevelScript
{
    public const string FilledCell = "FilledCell";

    public Transform[] Pieces = [];
    public GameObject Board = null!;
    private int PieceCount;
    private bool isLevelFinished;

    protected override void OnStart()
    {
        foreach (var piece in Pieces)
            for (int i = 0; i < piece.ChildCount; i++) piece.GetChild(i).GameObject.AddComponent<PuzzlePiece>();
    }

    public void PutPiece(Transform Piece)
    {
        for (int i = 0; i < Piece.ChildCount; i++)
        {
            var target = Piece.GetChild(i).GameObject.GetComponent<PuzzlePiece>()?.TargetCell;
            if (target == null || target.Name == FilledCell) return;
        }
        for (int i = 0; i < Piece.ChildCount; i++) Piece.GetChild(i).GameObject.GetComponent<PuzzlePiece>()!.SnapToCell();

        Piece.SetParent(Board.Transform, worldPositionStays: true);
        var drag = Piece.GameObject.GetComponent<DraggableObject>()!;
        drag.isDraggable = false;
        drag.HasTarget = false;
        PieceCount++;
        if (PieceCount > 4 && !isLevelFinished)
        {
            isLevelFinished = true;
            Success(Board);
        }
    }

    /// <summary>One cell of a piece, knowing which board cell lies under it.</summary>
    public sealed class PuzzlePiece : Behaviour
    {
        public GameObject? TargetCell;

        protected override void OnUpdate() => ShootRay();

        // A point query: the board cell whose collider holds the cell's centre.
        public void ShootRay()
        {
            var p = Transform.Position;
            TargetCell = World.Physics.OverlapPoint(new Vector2(p.X, p.Y))?.GameObject;
        }

        public void SnapToCell()
        {
            var target = TargetCell!;
            Transform.Position = target.Transform.Position;
            Transform.Rotation = target.Transform.Rotation;
            target.Name = FilledCell;
        }
    }
}
