# Français. Termes du glossaire (../GLOSSARY.md) : pièces, fusionner, étape, saison, ruban.

language-name = Français

## HUD

hud-animals = Animaux
hud-settings = Réglages
hud-goals = Succès
hud-season = Saison
purchase-Animal = Animal
purchase-Income = Revenu
purchase-Speed = Vitesse
purchase-Merge = Fusion
purchase-Decor = Déco
purchase-level = Niveau { $level }
purchase-buy-max = Acheter ×{ $count }
state-full = Plein
state-max = Max
state-needs-three = 3 pareils
state-merging = Fusion…
state-building = Travaux…
state-done = Fini
state-no-animals = Pas encore d'animaux
refusal-full = Le cercle est plein : fusionne 3 pareils
refusal-max = Le niveau maximum est atteint
refusal-needs-three = Il faut 3 pareils dans le cercle
refusal-merging = Attends la fin de la fusion
refusal-building = Attends : l'étape est en travaux
refusal-done = Toutes les étapes sont construites
refusal-cash = Il manque { $amount }
unlock-goal = Garde { $amount } pour ouvrir { $level }
unlock-banner = { $level } est ouvert !

## Ce qu'un achat apporte, au-dessus des boutons

info-animal = +1 { $breed } : { $from } → { $to ->
    [one] { $to } animal
   *[other] { $to } animaux
}
info-income = chaque repas rapporte { $now } → { $next } de plus
info-speed = un repas toutes les { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 pareils → 1 de la race suivante
info-stage = construit : { $stage } (étape { $number } sur { $count })
info-stage-done = toutes les étapes sont construites
info-animal-price = son prix monte avec chaque animal acheté ici
wait-no-income = pas encore de revenu pour économiser
wait-time = à toi dans { $time } au revenu actuel

## Les durées en toutes lettres

time-seconds = { $count ->
    [one] { $count } seconde
   *[other] { $count } secondes
}
time-minutes = { $count ->
    [one] { $count } minute
   *[other] { $count } minutes
}
time-hours = { $count ->
    [one] { $count } heure
   *[other] { $count } heures
}
time-days = { $count ->
    [one] { $count } jour
   *[other] { $count } jours
}
time-pair = { $larger } { $smaller }
time-long = plus de 100 heures
time-meal-interval = { $seconds } s
time-short-seconds = { $count } s
time-short-minutes = { $count } min
time-short-hours = { $count } h
time-short-days = { $count } j
time-short-pair = { $larger } { $smaller }

## Cartes

new-animal-title = Nouvel animal !
new-animal-meal = Chaque repas rapporte { $amount }
new-animal-share = sa propre part de chaque repas
new-animal-hint = touche pour continuer
animals-title = Mes animaux
animals-rank = NIVEAU { $level }
hint-tap-close = touche pour fermer
hint-tap-outside = touche à côté pour fermer
welcome-title = Bon retour !
welcome-note = Tes animaux ont continué à manger :
welcome-away = Tu es parti { $time }
welcome-capped = Seules les { $time } premières comptent
welcome-collect = Récolter

## Réglages

settings-title = Réglages
settings-Volume = Volume
settings-Effects = Effets
settings-Music = Musique
settings-Sound = Son
settings-Fullscreen = Plein écran
settings-FrameCap = Images/s
settings-RestWhenAway = Pause en arrière-plan
settings-AwayEarnings = Gains d'absence
settings-Language = Langue
settings-ResetProgress = Tout recommencer
settings-Numbers = Nombres
settings-ReduceMotion = Moins d'animations
settings-back = < Retour
settings-more = Plus >
settings-page = page { $page } sur { $pages } · touche à côté pour fermer
notation-Letters = Lettres
notation-Scientific = Scientifique
notation-Engineering = Ingénieur
notation-Logarithm = Logarithme
settings-on = Oui
settings-off = Non
settings-uncapped = Illimité
settings-per-second = { $count } par seconde
settings-away-off = Non : le temps fermé ne rapporte rien
settings-away-none = Oui, mais aucun temps ne compte
settings-away-cap = Jusqu'à { $time } jeu fermé
settings-statistics = Statistiques
settings-achievements = ★ Succès
reset-question = Tout recommencer de zéro ?
reset-kept = Ta partie actuelle est gardée près de la sauvegarde
reset-kept-more = en copie de secours, et peut être remise.
reset-confirm = Recommencer
reset-cancel = Continuer
stats-played = Temps de jeu : { $time }
stats-cash = Pièces gagnées : { $amount }
stats-meals = Repas : { $meals }   Fusions : { $merges }
stats-breeds = Races rencontrées : { $count }
stats-away = Gains d'absence récoltés : { $amount }
stats-longest = Plus longue absence : { $time }
stats-none-yet = aucune
interface-size = Interface { $percent } %
interface-size-fits = Interface { $percent } % : { $fits } % tiennent dans cette fenêtre
sound-off = Son coupé
sound-on = Son activé
sound-volume = Volume { $percent } %

## Saisons

season-heading = Saison { $season }
season-held = { $ribbons ->
    [one] { $shown } ruban : revenu +{ $share }
   *[other] { $shown } rubans : revenu +{ $share }
}
season-gain = { $ribbons ->
    [one] Nouvelle saison maintenant : +{ $shown } ruban, revenu +{ $share }
   *[other] Nouvelle saison maintenant : +{ $shown } rubans, revenu +{ $share }
}
season-locked = Ouvre tous les lieux pour lancer une nouvelle saison
season-new = Nouvelle saison
season-question = Commencer la saison { $season } ?
season-outcome = { $ribbons ->
    [one] +{ $shown } ruban. Pièces, animaux, améliorations et lieux repartent de zéro.
   *[other] +{ $shown } rubans. Pièces, animaux, améliorations et lieux repartent de zéro.
}
season-kept = Rubans, atouts et statistiques restent.
season-start = Lancer la saison
season-keep = Garder cette saison
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } R
season-max = Max
perk-LongerAway = Absence plus longue
perk-StartCash = Pièces de départ
perk-FasterMeals = Repas plus rapides
perk-KeepStages = Garder les étapes

## Succès

goals-title = Succès
goals-header = { $earned } sur { $total } obtenus · { $share }
goals-share = +{ $percent } % de revenu
goals-earned = Obtenu
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } repas
goals-count-merges = { $progress } / { $threshold } fusions
goals-count-breeds = { $progress } / { $threshold } races
goals-count-purchases = { $progress } / { $threshold } achats
goals-count-presses = { $progress } / { $threshold } appuis
goals-count-animals = { $progress } / { $threshold } animaux

## Season helpers

settings-Helpers = Aides
perk-AnimalHelper = Aide animal
perk-MergeHelper = Aide fusion
season-helpers = Utiliser les aides
season-estimate = Retour aux +{ $rate }/s actuels en { $time } environ
season-estimate-more = Plus de { $time } pour revenir aux +{ $rate }/s actuels
season-estimate-working = Calcul de la durée de la prochaine saison…
helpers-none = Aucune achetée : voir la carte Saison
helpers-off = Non : rien n'est appuyé pour toi
helpers-animal = Animal toutes les { $animal } s
helpers-merge = Fusion toutes les { $merge } s
helpers-both = Animal toutes les { $animal } s, fusion toutes les { $merge } s

## Announcements

settings-Announce = Annonces
announce-bought = { $what } acheté pour { $amount }
announce-refused = { $what } : { $why }
announce-refused-plain = { $what } : pas maintenant
announce-new-breed = Nouvel animal : { $name }
announce-level-open = { $level } est ouvert
announce-achievement = Succès : { $name }
announce-welcome-back = Bon retour : tes animaux ont gagné { $amount }
announce-can-buy = achetable
announce-cannot-buy = pas encore achetable
announce-more = plus
announce-less = moins
announce-next = suivant
announce-previous = précédent

## Save as text

settings-CopySave = Copier la partie
settings-PasteSave = Coller une partie
settings-copy = Copier
settings-paste = Coller
save-copied = Dans le presse-papiers : { $count } caractères
save-copy-failed = Presse-papiers inaccessible
import-question = Remplacer cette partie ?
import-body = La partie du presse-papiers prend sa place.
import-kept = Ta partie actuelle est gardée près de la sauvegarde
import-kept-more = en copie de secours, et peut être remise.
import-refused = Non collée
import-unchanged = Rien n'a changé.
import-confirm = Remplacer
import-cancel = Garder cette partie

## First-minute hints

settings-Hints = Astuces
reset-keep-achievements = Garder les succès
hint-first-animal = Achète ton premier animal
hint-more-animals = Achètes-en un deuxième et un troisième
hint-merge = Trois pareils : fusionne-les en un meilleur
hint-income = Plus de revenu à chaque repas
hint-stage = Construis la première étape du lieu
hint-hold = Garde-les : avoir { $amount } ouvre { $level }
hint-new-level = { $level } est ouvert : va voir
