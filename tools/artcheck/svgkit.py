"""Tiny helpers for writing the game's flat, outlined SVG drawings.

Every drawing is plain SVG (paths, circles, ellipses, rounded rects, groups)
so the game's renderer and rsvg-convert show it the same way.
"""
import os

INK = "#2b2340"        # outline of untinted drawings
TINT_INK = "#4a4560"   # outline of tinted drawings (the tint darkens it)
OUT_W = 8              # outline width: 0.08 world units at 100 px per unit

RES = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Resources")


def fmt(v):
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return "0" if s in ("-0", "") else s
    return str(v)


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append(f'{k}="{fmt(v)}"')
    return " ".join(out)


def svg(w, h, body, pivot=None, x0=0, y0=0):
    """Root element; the viewBox is (x0, y0, w, h) and the pivot is in the same user units."""
    piv = f' data-pivot="{fmt(pivot[0])} {fmt(pivot[1])}"' if pivot else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{fmt(x0)} {fmt(y0)} {fmt(w)} {fmt(h)}" '
            f'width="{fmt(w)}" height="{fmt(h)}"{piv}>\n{body}</svg>\n')


def path(d, **kw):
    return f'<path d="{d}" {attrs(**kw)}/>\n'


def circle(cx, cy, r, **kw):
    return f'<circle {attrs(cx=cx, cy=cy, r=r, **kw)}/>\n'


def ellipse(cx, cy, rx, ry, **kw):
    return f'<ellipse {attrs(cx=cx, cy=cy, rx=rx, ry=ry, **kw)}/>\n'


def rect(x, y, w, h, r, **kw):
    return f'<rect {attrs(x=x, y=y, width=w, height=h, rx=r, ry=r, **kw)}/>\n'


def g(body, transform=None, **kw):
    t = f' transform="{transform}"' if transform else ""
    a = attrs(**kw)
    return f'<g{t}{" " + a if a else ""}>\n{body}</g>\n'


def stroke_style(color, width):
    return dict(fill="none", stroke=color, stroke_width=width,
                stroke_linecap="round", stroke_linejoin="round")


def outlined(shape_fn, fill, ink=INK, width=OUT_W):
    """shape_fn(**style) -> element; returns the shape filled and outlined."""
    return shape_fn(fill=fill, stroke=ink, stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def write(relpath, text):
    full = os.path.join(RES, relpath)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(text)
    return full


def _bbox(svgtext, x0, y0, w, h, pad=60, scale=2):
    """Rendered bounds (user units) of the drawing, found with rsvg-convert + ImageMagick."""
    import re, subprocess, tempfile
    t = svgtext
    t = re.sub(r'viewBox="[^"]*"', f'viewBox="{x0 - pad} {y0 - pad} {w + 2 * pad} {h + 2 * pad}"', t, count=1)
    t = re.sub(r' width="[^"]*" height="[^"]*"', f' width="{(w + 2 * pad) * scale}" height="{(h + 2 * pad) * scale}"', t, count=1)
    with tempfile.TemporaryDirectory() as d:
        sp, pp = os.path.join(d, "a.svg"), os.path.join(d, "a.png")
        open(sp, "w").write(t)
        subprocess.run(["rsvg-convert", sp, "-o", pp], check=True)
        geo = subprocess.run(["convert", pp, "-channel", "A", "-threshold", "2%", "+channel", "-format", "%@", "info:"],
                             check=True, capture_output=True, text=True).stdout.strip()
    m = re.match(r"(\d+)x(\d+)\+(-?\d+)\+(-?\d+)", geo)
    gw, gh, gx, gy = map(int, m.groups())
    import math
    bx0 = math.floor(gx / scale + x0 - pad) - 1
    by0 = math.floor(gy / scale + y0 - pad) - 1
    bx1 = math.ceil((gx + gw) / scale + x0 - pad) + 1
    by1 = math.ceil((gy + gh) / scale + y0 - pad) + 1
    return bx0, by0, bx1 - bx0, by1 - by0


def trimmed(body, canvas_w, canvas_h, pivot=None, box=None):
    """Root element whose viewBox hugs the drawing (plus 1 unit); the pivot stays at the same drawing point.

    box: a fixed (x0, y0, w, h) instead of measuring, used so a drawing and its _sm twin share a box."""
    if box is None:
        box = _bbox(svg(canvas_w, canvas_h, body), 0, 0, canvas_w, canvas_h)
    x0, y0, w, h = box
    # Shift the drawing so the viewBox starts at 0 0: the pivot is then plain offsets from the top-left corner.
    if x0 or y0:
        body = g(body, transform=f"translate({fmt(-x0)} {fmt(-y0)})")
    piv = (pivot[0] - x0, pivot[1] - y0) if pivot else None
    return svg(w, h, body, pivot=piv), box
