# Lugares, raças e etapas pelo Id na configuração.

level-Farm = Fazenda ensolarada
level-Meadow = Campo verde
level-Forest = Floresta funda
level-Arctic = Ártico gelado
level-Oasis = Oásis do deserto
level-Jungle = Selva frondosa
level-Seaside = Praia de vento
level-Savanna = Savana dourada

## Fazenda ensolarada
breed-chick = Pintinho
breed-chick-flavour = Uma bolinha de sol fofinha que pia pedindo mais.
breed-duckling = Patinho
breed-duckling-flavour = Chega primeiro na tigela e faz quá-quá contando.
breed-bunny = Coelhinho
breed-bunny-flavour = Ouve a caixa de ração abrir lá do outro campo.
breed-piglet = Porquinho
breed-piglet-flavour = Come como se não houvesse amanhã e depois cochila na lama.
breed-lamb = Cordeirinho
breed-lamb-flavour = Macio como nuvem e duas vezes mais saltitante.

## Campo verde
breed-goat = Cabra
breed-goat-flavour = Prova tudo uma vez, até a cerca.
breed-sheep = Ovelha
breed-sheep-flavour = Cara preta tranquila e lã bem grossa.
breed-pony = Pônei
breed-pony-flavour = Pequeno, orgulhoso e apaixonado pela crina clara.
breed-cow = Vaca
breed-cow-flavour = Mastiga devagar, pensa fundo, muge pouco.
breed-horse = Cavalo
breed-horse-flavour = Tão alto que vê a tigela do campo vizinho.

## Floresta funda
breed-hedgehog = Ouriço
breed-hedgehog-flavour = Espinhento por fora, um fofo fungador por dentro.
breed-fox = Raposa
breed-fox-flavour = Sempre a primeira a ouvir uma migalha cair.
breed-raccoon = Guaxinim
breed-raccoon-flavour = Lava cada bocado, só por garantia.
breed-deer = Cervo
breed-deer-flavour = Pisa leve para o musgo ficar macio.
breed-bear = Urso
breed-bear-flavour = Come por dois invernos, só por garantia.

## Ártico gelado
breed-penguin = Pinguim
breed-penguin-flavour = De traje de gala em toda refeição.
breed-seal = Foca
breed-seal-flavour = Bate as nadadeiras quando a tigela está cheia.
breed-arcticfox = Raposa-do-ártico
breed-arcticfox-flavour = O casaco prateado esquenta mais que qualquer cobertor.
breed-reindeer = Rena
breed-reindeer-flavour = Leva sua coroa de chifres com orgulho tranquilo.
breed-polarbear = Urso-polar
breed-polarbear-flavour = Um gigante gentil com um apetite enorme.

## Oásis do deserto
breed-meerkat = Suricato
breed-meerkat-flavour = Fica de vigia na ponta dos pés até a comida chegar.
breed-fennec = Feneco
breed-fennec-flavour = As orelhonas ouvem a ração cair do outro lado das dunas.
breed-tortoise = Jabuti
breed-tortoise-flavour = Nunca se atrasa para o jantar, nunca tem pressa também.
breed-ostrich = Avestruz
breed-ostrich-flavour = Corre até a tigela mais rápido que qualquer um.
breed-camel = Camelo
breed-camel-flavour = Leva duas corcovas de petiscos para a longa estrada.

## Selva frondosa
breed-frog = Sapo
breed-frog-flavour = Chega pulando, com um tchibum e um coaxar feliz.
breed-toucan = Tucano
breed-toucan-flavour = O bico colorido serve mais é para se exibir.
breed-monkey = Macaco
breed-monkey-flavour = Desce dos cipós ao primeiro barulho de ração.
breed-tiger = Tigre
breed-tiger-flavour = Listrado, silencioso e, em segredo, cheio de cócegas.
breed-elephant = Elefante
breed-elephant-flavour = Nunca esquece onde fica a tigela.

## Praia de vento
breed-crab = Caranguejo
breed-crab-flavour = Vai de lado até a tigela, garras a postos.
breed-gull = Gaivota
breed-gull-flavour = Grita mais alto quando vê uma migalha.
breed-otter = Lontra
breed-otter-flavour = Boia de costas entre um bocado e outro.
breed-pelican = Pelicano
breed-pelican-flavour = Guarda um papo cheio de ração para depois.
breed-walrus = Morsa
breed-walrus-flavour = Um velho marinheiro bigodudo com presas combinando.

## Savana dourada
breed-warthog = Javali-africano
breed-warthog-flavour = Come ajoelhado, com o rabo erguido feito bandeira.
breed-lion = Leão
breed-lion-flavour = Reina na savana, mas divide a tigela.
breed-zebra = Zebra
breed-zebra-flavour = Não tem duas listras iguais.
breed-rhino = Rinoceronte
breed-rhino-flavour = Passo pesado, coração gentil.
breed-giraffe = Girafa
breed-giraffe-flavour = Alcança o topo da caixa de ração sem esforço.

## Etapas, como a dica da deco as chama
stage-fence = a cerca
stage-haybales = os fardos de feno
stage-flowers = as flores
stage-barn = o celeiro
stage-windmill = o moinho
stage-trees = as árvores
stage-pond = a lagoa
stage-rocks = as pedras
stage-stable = o estábulo
stage-pines = os pinheiros
stage-mushrooms = os cogumelos
stage-logs = os troncos
stage-cabin = a cabana
stage-snowmen = os bonecos de neve
stage-icebergs = os icebergs
stage-crystals = os cristais
stage-igloo = o iglu
stage-palms = as palmeiras
stage-cacti = os cactos
stage-spring = a fonte
stage-tent = a tenda
stage-bamboo = o bambu
stage-ferns = as samambaias
stage-blooms = as flores do mato
stage-ruins = a ruína
stage-shells = as conchas
stage-parasols = os guarda-sóis
stage-boat = o barco
stage-lighthouse = o farol
stage-grasses = o capim
stage-acacias = as acácias
stage-mounds = os cupinzeiros
stage-hut = a oca
