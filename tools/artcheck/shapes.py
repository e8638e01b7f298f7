"""Smooth closed blobs through a list of points (Catmull-Rom turned into cubic Beziers)."""
import math


def blob(points, tension=1.0):
    """Closed smooth path through points [(x, y), ...] (SVG coordinates)."""
    n = len(points)
    d = f"M{points[0][0]:.1f},{points[0][1]:.1f} "
    for i in range(n):
        p0, p1, p2, p3 = points[i - 1], points[i], points[(i + 1) % n], points[(i + 2) % n]
        t = tension / 6
        c1 = (p1[0] + (p2[0] - p0[0]) * t, p1[1] + (p2[1] - p0[1]) * t)
        c2 = (p2[0] - (p3[0] - p1[0]) * t, p2[1] - (p3[1] - p1[1]) * t)
        d += f"C{c1[0]:.1f},{c1[1]:.1f} {c2[0]:.1f},{c2[1]:.1f} {p2[0]:.1f},{p2[1]:.1f} "
    return d + "Z"


def open_curve(points, tension=1.0):
    """Open smooth path through points (end tangents from the end segments)."""
    n = len(points)
    pts = [points[0]] + list(points) + [points[-1]]
    d = f"M{points[0][0]:.1f},{points[0][1]:.1f} "
    for i in range(1, n):
        p0, p1, p2, p3 = pts[i - 1], pts[i], pts[i + 1], pts[i + 2]
        t = tension / 6
        c1 = (p1[0] + (p2[0] - p0[0]) * t, p1[1] + (p2[1] - p0[1]) * t)
        c2 = (p2[0] - (p3[0] - p1[0]) * t, p2[1] - (p3[1] - p1[1]) * t)
        d += f"C{c1[0]:.1f},{c1[1]:.1f} {c2[0]:.1f},{c2[1]:.1f} {p2[0]:.1f},{p2[1]:.1f} "
    return d


def mirror_x(points, cx):
    return [(2 * cx - x, y) for x, y in points]


def symmetric(half, cx):
    """half: points from bottom centre going round the right side to top centre (inclusive both ends).
    Returns the full loop, mirrored onto the left side."""
    left = [(2 * cx - x, y) for x, y in reversed(half[1:-1])]
    return list(half) + left


def ellipse_pts(cx, cy, rx, ry, n=12, rot=0.0):
    out = []
    r = math.radians(rot)
    for i in range(n):
        a = 2 * math.pi * i / n
        x, y = rx * math.cos(a), ry * math.sin(a)
        out.append((cx + x * math.cos(r) - y * math.sin(r), cy + x * math.sin(r) + y * math.cos(r)))
    return out
