"""The house adverts' pictures: the cards, the banner strip, the present they carry, the ad badge
and the skip button, drawn like the rest of the game (warm outline, soft gradient, one highlight).
Run from anywhere: python3 tools/house_ad_sprites.py"""
from svg_kit import svg, lin, INK

RED, GREEN, GOLD, SNOW, CREAM, SKY = "#d62f3b", "#2f8f4e", "#f5b82e", "#fdfbf7", "#fff3dc", "#9fd3f0"


def card(name, w, h, top, bottom, trim):
    """A rounded card with a gold trim inside its edge and a soft gloss along its top."""
    r = min(w, h) * 0.08
    b = f'<rect x="4" y="4" width="{w - 8}" height="{h - 8}" rx="{r}" fill="url(#face)" stroke="{INK}" stroke-width="5"/>'
    b += (f'<rect x="{w * 0.035}" y="{w * 0.035}" width="{w - w * 0.07}" height="{h - w * 0.07}" rx="{r * 0.7}" fill="none" '
          f'stroke="{trim}" stroke-width="3" stroke-dasharray="10 7" stroke-linecap="round"/>')
    b += f'<rect x="{w * 0.09}" y="{h * 0.05}" width="{w * 0.82}" height="{h * 0.07}" rx="{h * 0.035}" fill="#ffffff" fill-opacity="0.55"/>'
    svg(name, w, h, b, lin("face", top, bottom))


def strip():
    w, h = 320, 50
    b = f'<rect x="3" y="3" width="{w - 6}" height="{h - 6}" rx="16" fill="url(#face)" stroke="{INK}" stroke-width="4"/>'
    b += f'<rect x="22" y="9" width="{w - 44}" height="7" rx="3.5" fill="#ffffff" fill-opacity="0.5"/>'
    svg("ad_strip", w, h, b, lin("face", "#ffd36b", "#e9a41f"))


def gift():
    """A wrapped present, seen a little from above: box, lid, ribbon both ways and a bow."""
    b = f'<ellipse cx="50" cy="94" rx="36" ry="4.5" fill="{INK}" fill-opacity="0.22"/>'
    b += f'<rect x="14" y="42" width="72" height="50" rx="6" fill="url(#box)" stroke="{INK}" stroke-width="4"/>'
    b += f'<rect x="8" y="30" width="84" height="18" rx="6" fill="url(#lid)" stroke="{INK}" stroke-width="4"/>'
    b += f'<rect x="42" y="30" width="16" height="62" fill="url(#ribbon)" stroke="{INK}" stroke-width="3"/>'
    b += (f'<path d="M50,30 C38,10 18,14 26,26 C30,31 42,31 50,30 Z M50,30 C62,10 82,14 74,26 C70,31 58,31 50,30 Z" '
          f'fill="url(#ribbon)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>')
    b += f'<circle cx="50" cy="30" r="6" fill="{GOLD}" stroke="{INK}" stroke-width="3.5"/>'
    b += f'<rect x="18" y="34" width="18" height="5" rx="2.5" fill="#ffffff" fill-opacity="0.55"/>'
    defs = lin("box", "#e8525c", "#b8222e") + lin("lid", "#f0727a", RED) + lin("ribbon", "#ffd979", "#e9a41f")
    svg("ad_gift", 100, 100, b, defs)


def badge(name, w):
    h = 30
    b = f'<rect x="2.5" y="2.5" width="{w - 5}" height="{h - 5}" rx="{(h - 5) / 2}" fill="url(#face)" stroke="{INK}" stroke-width="3"/>'
    svg(name, w, h, b, lin("face", "#ffffff", "#e9efe9"))


def skip():
    w, h = 200, 86
    b = f'<rect x="4" y="10" width="{w - 8}" height="{h - 14}" rx="34" fill="#1f6b38" stroke="{INK}" stroke-width="4"/>'
    b += f'<rect x="4" y="4" width="{w - 8}" height="{h - 16}" rx="34" fill="url(#face)" stroke="{INK}" stroke-width="4"/>'
    b += f'<rect x="30" y="12" width="{w - 60}" height="9" rx="4.5" fill="#ffffff" fill-opacity="0.45"/>'
    svg("ad_btn_skip", w, h, b, lin("face", "#5dbb6e", GREEN))


card("ad_card", 680, 440, "#fffaf0", "#ffe8c2", GOLD)
card("ad_card_small", 300, 250, "#d9f0fb", SKY, "#ffffff")
strip()
gift()
badge("ad_badge", 44)
badge("ad_badge_test", 96)
skip()
